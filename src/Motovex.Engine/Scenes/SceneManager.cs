using Motovex.Engine.Assets;
using Motovex.Engine.Diagnostics;

namespace Motovex.Engine.Scenes;

/// <summary>
/// Loads and unloads scenes by address. Loads build one per frame and activate in the order they were asked for, so a
/// load held back from activation also holds back those behind it.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds the objects kept across loads.</summary>
    public const string KeptSceneName = "KeptAcrossLoads";

    private readonly AssetCatalog assets;
    private readonly List<Scene> loaded = [];
    private readonly Queue<SceneLoad> loads = new();
    private readonly Scene kept;

    internal SceneManager(AssetCatalog assets)
    {
        this.assets = assets;
        kept = new Scene(KeptSceneName, -1) { IsLoaded = true, IsActivated = true };
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true, IsActivated = true };
        loaded.Add(ActiveScene);
    }

    /// <summary>The scene new root objects go to when nobody names one.</summary>
    public Scene ActiveScene { get; private set; }

    public Scene KeptScene => kept;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Raised after a scene has activated.</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>Raised after a scene has unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    public Scene? Find(string name) => loaded.FirstOrDefault(scene => scene.Name == name);

    public Scene? FindByBuildIndex(int buildIndex) => loaded.FirstOrDefault(scene => scene.BuildIndex == buildIndex);

    public void SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene))
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        ActiveScene = scene;
    }

    public SceneLoad Load(string address, SceneLoadMode mode, bool allowActivation = true)
    {
        var load = new SceneLoad(address, mode, allowActivation);
        loads.Enqueue(load);
        return load;
    }

    /// <summary>Unloads a loaded scene, destroying its objects; the task faults when the scene is not loaded.</summary>
    public Task Unload(Scene scene)
    {
        if (!loaded.Contains(scene))
            return Task.FromException(new InvalidOperationException("Scene not exists"));
        Discard(scene);
        return Task.CompletedTask;
    }

    public Task Unload(int buildIndex)
    {
        var scene = FindByBuildIndex(buildIndex);
        return scene is null ? Task.FromException(new InvalidOperationException("Scene not exists")) : Unload(scene);
    }

    internal void Keep(SceneObject root)
    {
        if (root.Transform.Parent is not null)
            throw new InvalidOperationException("Only root objects are kept across loads.");
        kept.Add(root);
    }

    /// <summary>Advances the queued loads: builds the first that is unbuilt and activates those that may.</summary>
    internal void Advance()
    {
        foreach (var load in loads)
        {
            if (!load.Built)
            {
                Build(load);
                break;
            }
        }
        while (loads.Count > 0 && loads.Peek() is var first && (first.IsDone || (first.Built && first.AllowActivation)))
        {
            loads.Dequeue();
            if (!first.IsDone)
                Activate(first);
        }
    }

    private void Build(SceneLoad load)
    {
        load.Built = true;
        try
        {
            var definition = assets.FindScene(load.Address)
                ?? throw new KeyNotFoundException($"No scene is registered at '{load.Address}'.");
            var scene = new Scene(definition.Address, definition.BuildIndex);
            definition.Build(scene);
            load.Scene = scene;
            load.Progress = 0.9f;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Notify(load, () => load.Fail(exception));
        }
    }

    private void Activate(SceneLoad load)
    {
        var scene = load.Scene!;
        if (load.Mode == SceneLoadMode.Replace)
        {
            // The new scene is active before the others go, so that their going leaves no empty scene behind.
            var others = loaded.ToArray();
            loaded.Add(scene);
            ActiveScene = scene;
            foreach (var other in others)
                Discard(other);
        }
        else
            loaded.Add(scene);
        scene.IsLoaded = true;
        scene.IsActivated = true;
        if (load.Mode == SceneLoadMode.Replace || !loaded.Contains(ActiveScene))
            ActiveScene = scene;
        foreach (var root in scene.RootObjects.ToArray())
            root.Lifecycle.Refresh(root);
        Log.Info($"Scene {scene.Name} is live.");
        SceneActivated?.Invoke(scene);
        Notify(load, load.Succeed);
    }

    private void Discard(Scene scene)
    {
        loaded.Remove(scene);
        foreach (var root in scene.RootObjects.ToArray())
            root.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        scene.IsActivated = false;
        if (ActiveScene == scene)
            ActiveScene = loaded.FirstOrDefault() ?? CreateEmptyActiveScene();
        SceneUnloaded?.Invoke(scene);
    }

    private Scene CreateEmptyActiveScene()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true, IsActivated = true };
        loaded.Add(scene);
        return scene;
    }

    private static void Notify(SceneLoad load, Action notify)
    {
        try
        {
            notify();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Every loaded object, the kept ones included.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var sceneObject in kept.AllObjects())
            yield return sceneObject;
        foreach (var scene in loaded.ToArray())
        {
            foreach (var sceneObject in scene.AllObjects())
                yield return sceneObject;
        }
    }

    /// <summary>Every component of the type on a loaded object, active ones only unless asked.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var sceneObject in AllObjects())
        {
            if (!includeInactive && !sceneObject.ActiveInHierarchy)
                continue;
            found.AddRange(sceneObject.GetComponents<T>());
        }
        return found;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var sceneObject in AllObjects())
        {
            if (!includeInactive && !sceneObject.ActiveInHierarchy)
                continue;
            var found = sceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }
}
