using Motovex.Data.Boot.Harness;
using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Content.Boot;

/// <summary>
/// A run that starts at a content scene instead of the bootstrap, for development: the scene's first build carries
/// the boot harness on a root of its own, which brings in the manager scene and runs the boot's loaders before the
/// scene's objects start. Once they have, the scene is handed to the flow as though the boot loading screen had
/// opened it, so that it starts up as it would in the normal chain.
/// </summary>
public static class DirectStart
{
    /// <summary>Loads the scene of <paramref name="definition"/> in place of everything, through the harness.</summary>
    public static void Load(Engine.Engine engine, SceneDefinition definition)
    {
        var harnessed = false;
        engine.Assets.RegisterScene(definition.Address, scene =>
        {
            definition.Build(scene);
            if (harnessed)
                return;
            // Only the first build: the scene loaded again later, as the next level is, comes up as usual.
            harnessed = true;
            AddHarness(scene);
        });
        engine.Scenes.Load(definition.Address, SceneLoadMode.Replace);
    }

    private static void AddHarness(Scene scene)
    {
        var loaders = new SceneObject("GameLoad");
        loaders.SetActive(false);
        var driver = loaders.AddComponent<LoadingDataManagerEditor>();
        loaders.AddComponent<BootLoadersInto>().Driver = driver;
        scene.Add(loaders);
        var holder = new SceneObject("LoadingEditor");
        var harness = holder.AddComponent<LoadingEditor>();
        harness.m_ManagerScene = ManagerScene.Address;
        harness.m_GameLoad = loaders;
        harness.m_LoadingDataManagerEditor = driver;
        holder.AddComponent<HandToFlow>().Harness = harness;
        scene.Add(holder);
    }

    /// <summary>Woken once the manager scene is in, which is what makes the boot's loaders: hands them to the driver.</summary>
    private sealed class BootLoadersInto : Component
    {
        public LoadingDataManagerEditor? Driver;

        protected override void Awake()
        {
            if (Driver is not null && ManagerScene.Loaders is { } loaders)
                Driver.m_ImportantData = loaders.All;
        }
    }

    /// <summary>When the harness has released the scene, the flow takes it over through its scene's screen listener.</summary>
    private sealed class HandToFlow : Component
    {
        public LoadingEditor? Harness;

        protected override void Update()
        {
            if (Harness?.Loading is not { IsCompleted: true } loading)
                return;
            Enabled = false;
            if (loading.IsFaulted)
                return;
            var scene = SceneObject.Scene!;
            var listener = scene.RootObjects.Select(root => root.GetComponent<ControllerListener>()).FirstOrDefault(found => found is not null);
            if (listener is not null)
                Engine.Scenes.FindFirst<FlowController>()?.AddDebugCanvas(scene, listener.Controller, null);
        }
    }
}
