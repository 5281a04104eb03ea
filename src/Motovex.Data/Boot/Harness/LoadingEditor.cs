using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Data.Boot.Harness;

/// <summary>
/// Starts the game from a content scene instead of the bootstrap scene, for development: it holds the scene's roots
/// back, brings in the manager scene, runs the data loaders behind the fade and then lets the roots start. The
/// harness's own root is never held back, so that it goes on running. The normal start never uses it.
/// </summary>
public sealed class LoadingEditor : Component
{
    /// <summary>Address of the manager scene (flow controller, interface camera, canvases, overlays).</summary>
    public string m_ManagerScene = "";

    /// <summary>Switched on once the manager scene is in.</summary>
    public SceneObject? m_GameLoad;

    /// <summary>The roots this harness switched off, in scene order.</summary>
    public readonly List<SceneObject> rootObject = [];

    public LoadingDataManagerEditor? m_LoadingDataManagerEditor;

    /// <summary>The loading task once it has started, for callers that want to wait for it.</summary>
    public Task? Loading { get; private set; }

    protected override void Awake()
    {
        var scene = SceneObject.Engine.Scenes.ActiveScene;
        rootObject.AddRange(scene.RootObjects);
        for (var i = rootObject.Count - 1; i >= 0; i--)
        {
            var root = rootObject[i];
            if (root.ActiveInHierarchy && root != SceneObject.RootObject)
                root.SetActive(false);
            else
                rootObject.RemoveAt(i);
        }
    }

    protected override void Start() => InitAddressableComplete(true);

    /// <summary>The asset catalogue is ready (it needs no start of its own here); next comes the manager scene.</summary>
    public async void InitAddressableComplete(bool succeeded)
    {
        if (!succeeded)
        {
            Log.Error("Load Fail");
            return;
        }
        try
        {
            await SceneObject.Engine.Scenes.Load(m_ManagerScene, SceneLoadMode.Additive).Task;
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidOperationException)
        {
            // A manager scene that does not load leaves the scene held back, as a failed start-up would.
            return;
        }
        if (SceneObject.Engine.Scenes.FindFirst<ControllerListener>(includeInactive: true) is null)
        {
            // Screens carry a canvas listener and are opened by the flow; only a scene without canvas starts here.
            Log.Error($"The scene {SceneObject.Scene?.Name} cannot start on its own: no loaded scene has a screen listener "
                + $"({nameof(ControllerListener)}) for it, so its objects stay held back.");
            return;
        }
        m_GameLoad?.SetActive(true);
        if (m_LoadingDataManagerEditor is { } loader)
            Loading = loader.Active(rootObject, null, null);
    }
}
