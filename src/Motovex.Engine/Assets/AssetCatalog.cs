using Motovex.Engine.Scenes;

namespace Motovex.Engine.Assets;

/// <summary>A scene that can be loaded by address: a function that fills a fresh, not yet activated scene.</summary>
public sealed record SceneDefinition(string Address, int BuildIndex, Action<Scene> Build);

/// <summary>
/// Everything that can be had by address: templates (functions that build a detached hierarchy, wire it, and let it
/// wake once placed), data assets (made once per run and shared), and scenes.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Func<SceneObject>> templates = [];
    private readonly Dictionary<string, Func<object>> assetFactories = [];
    private readonly Dictionary<string, object> assets = [];
    private readonly Dictionary<string, SceneDefinition> scenes = [];

    public IEnumerable<string> SceneAddresses => scenes.Keys;

    public void RegisterTemplate(string address, Func<SceneObject> build) => templates[address] = build;

    public void RegisterScene(string address, Action<Scene> build) =>
        scenes[address] = new SceneDefinition(address, scenes.TryGetValue(address, out var old) ? old.BuildIndex : scenes.Count, build);

    /// <summary>Registers a data asset; it is made on first load and shared from then on.</summary>
    public void Register<T>(string address, Func<T> create) where T : class
    {
        assetFactories[address] = create;
        assets.Remove(address);
    }

    public bool HasTemplate(string address) => templates.ContainsKey(address);

    /// <summary>The scene registered at <paramref name="address"/>, or null.</summary>
    public SceneDefinition? FindScene(string address) => scenes.GetValueOrDefault(address);

    /// <summary>Builds the template and places it under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public SceneObject Instantiate(string address, Transform? parent = null)
    {
        if (!templates.TryGetValue(address, out var build))
            throw new KeyNotFoundException($"No template is registered at '{address}'.");
        var root = build();
        if (parent is not null)
            root.Transform.SetParent(parent, keepWorldPose: false);
        else
            Engine.Current.Scenes.ActiveScene.Add(root);
        return root;
    }

    /// <summary>As <see cref="Instantiate"/>, completing on the next frame as a streamed load would.</summary>
    public async Task<SceneObject> InstantiateAsync(string address, Transform? parent = null)
    {
        await Engine.Current.NextFrame();
        return Instantiate(address, parent);
    }

    public T Load<T>(string address) where T : class
    {
        if (!assets.TryGetValue(address, out var asset))
        {
            if (!assetFactories.TryGetValue(address, out var create))
                throw new KeyNotFoundException($"No asset is registered at '{address}'.");
            asset = create();
            assets[address] = asset;
        }
        return asset as T ?? throw new InvalidCastException($"The asset at '{address}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
    }

    public async Task<T> LoadAsync<T>(string address) where T : class
    {
        await Engine.Current.NextFrame();
        return Load<T>(address);
    }

    /// <summary>Gives back an instance made from a template.</summary>
    public static void Release(SceneObject? instance) => SceneObject.Destroy(instance);
}
