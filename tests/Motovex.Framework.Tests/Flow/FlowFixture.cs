/*
 * Sets up the flow under test and gives tests short ways to drive it. A test registers screens or
 * scenes under a name, raises requests through Events inside Within, calls Settle to run frames
 * until they are served, and reads the result with Heard or Results. The controller asset, its
 * reference and the registered template share that name, which is how a request reaches the right
 * template. The constructor needs the channels, the game and the configuration before it builds
 * the manager.
 */
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

using Engine = Motovex.Engine.Engine;

/// <summary>
/// A running game with a manager object (flow controller, overlays and the main-thread queue) and a journal that each
/// test screen writes what it hears into: "Home active", "Home 23", "Home closed False", "Home refocus", "Home back".
/// </summary>
public sealed class FlowFixture : IDisposable
{
    public FlowFixture(bool useSameController = false, bool autoSetActiveOpenScene = true)
    {
        Config = GameAsset.Create<FlowConfigSO>("FlowConfig", c =>
        {
            c.UseSameController = useSameController;
            c.AutoSetActiveOpenScene = autoSetActiveOpenScene;
        });
        Game.Within(() =>
        {
            FrameworkStart.BeforeFirstScene();
            // The manager is put together outside any scene and added only at the end, so the
            // loading manager and the flow controller join the scene with their references to each
            // other and to the channels already set.
            var manager = new SceneObject("Manager");
            Transparent = new SceneObject("Transparent", manager.Transform);
            Transparent.SetActive(false);
            Image = new SceneObject("Image", manager.Transform);
            Image.SetActive(false);
            var fade = new SceneObject("Fade", manager.Transform);
            fade.SetActive(false);
            Cover = fade.AddComponent<CanvasGroup>();
            Loading = manager.Attach(new LoadingManager
            {
                m_LoadingTransparentChannel = TransparentChannel,
                m_LoadingImageChannel = ImageChannel,
                m_LoadingFadeChannel = FadeChannel,
                m_ShieldImage = Cover,
                m_TransparentShield = Transparent,
                m_ImageShield = Image,
                m_DefaultFadeTime = 0.2f,
            });
            Flow = manager.Attach(new FlowController
            {
                m_Config = Config,
                m_LoadingManager = Loading,
                m_FlowEventChannel = GameAsset.Create<FlowEventChannelSO>("FlowEventChannel"),
                m_FlowInformationChannel = GameAsset.Create<FlowInformationChannelSO>("FlowInformationChannel"),
                m_LoadingTransparentChannel = TransparentChannel,
                m_LoadingImageChannel = ImageChannel,
                m_LoadingFadeChannel = FadeChannel,
            });
            Game.Engine.Scenes.ActiveScene.Add(manager);
            // Without this the manager would go away with its scene when a test loads another one.
            manager.KeepAcrossLoads();
        });
        // Gives the manager's components a frame to start before a test raises its first request.
        Game.Frames(1);
    }

    public TestGame Game { get; } = new();

    public Engine Engine => Game.Engine;

    public FlowConfigSO Config { get; }

    /// <summary>
    /// Set inside the constructor's Within, so the null only lasts until the constructor has
    /// finished.
    /// </summary>
    public FlowController Flow { get; private set; } = null!;

    public LoadingManager Loading { get; private set; } = null!;

    /// <summary>
    /// The same channel asset is handed to the loading manager and to the flow controller, so an
    /// overlay asked for by one, or by a test, reaches the other.
    /// </summary>
    public LoadingEventChannelSO TransparentChannel { get; } = GameAsset.Create<LoadingEventChannelSO>("LoadingTransparent");

    public LoadingEventChannelSO ImageChannel { get; } = GameAsset.Create<LoadingEventChannelSO>("LoadingImage");

    public LoadingEventChannelSO FadeChannel { get; } = GameAsset.Create<LoadingEventChannelSO>("LoadingFade");

    public SceneObject Transparent { get; private set; } = null!;

    public SceneObject Image { get; private set; } = null!;

    public CanvasGroup Cover { get; private set; } = null!;

    public List<string> Journal { get; } = [];

    /// <summary>What each request's callback received, in the order the callbacks came.</summary>
    public List<object?> Results { get; } = [];

    /// <summary>A controller asset of key class <typeparamref name="T"/>, registered, opening what is at its own name.</summary>
    public T Controller<T>(string name, Action<T>? configure = null) where T : ControllerSO, new()
    {
        // Controllers not included in the build are not found by the configuration, so the flag is
        // set here. The configure action runs last and can override both settings.
        var controller = GameAsset.Create<T>(name, c =>
        {
            c.includeInBuild = true;
            c.m_Reference = new AssetReference(name);
            configure?.Invoke(c);
        });
        // Lookup goes by class name, so give each controller in one fixture a different class; two
        // of the same class would clash.
        Config.AddController(controller);
        return controller;
    }

    /// <summary>A screen template: a root with a screen listener on a canvas that remembers its sorting order.</summary>
    public T Template<T>(string name, Action<T>? configure = null, Action<CanvasControllerListener>? wire = null)
        where T : CanvasControllerSO, new()
    {
        var controller = Controller(name, configure);
        // The root is built when the template is instantiated, not here, so the wire action also
        // runs only then.
        Engine.Assets.RegisterTemplate(name, () => ScreenRoot(controller, wire));
        return controller;
    }

    /// <summary>A scene whose one root carries a screen listener.</summary>
    public T SceneScreen<T>(string name, Action<CanvasControllerListener>? wire = null) where T : CanvasControllerSO, new()
    {
        var controller = Controller<T>(name);
        Engine.Assets.RegisterScene(name, scene => scene.Add(ScreenRoot(controller, wire)));
        return controller;
    }

    /// <summary>A scene without canvas whose one root carries a plain listener.</summary>
    public T SceneUnit<T>(string name) where T : ControllerSO, new()
    {
        var controller = Controller<T>(name);
        Engine.Assets.RegisterScene(name, scene =>
        {
            var listener = scene.CreateRoot(name).Attach(new ControllerListener { m_Controller = controller });
            listener.onActive += data => Journal.Add($"{name} active{Suffix(data)}");
            listener.onClosed += isLoad => Journal.Add($"{name} closed {isLoad}");
            listener.onKeyBack += () => Journal.Add($"{name} back");
        });
        return controller;
    }

    public OnLoadResult Record => Results.Add;

    /// <summary>Runs frames until every request has been served and no overlay shows, at most <paramref name="frames"/>.</summary>
    public FlowFixture Settle(int frames = 120)
    {
        // Runs at least three frames, since a request just raised may not show yet in the loading
        // state or the waiting count. Reaching the limit raises no error: a request that never
        // ends shows up only in the assertions that follow.
        for (var i = 0; i < frames && (Flow.IsLoading || Flow.WaitingCount > 0 || Loading.IsShowLoading() || i < 3); i++)
            Game.Frames(1);
        return this;
    }

    public void Within(Action action) => Game.Within(action);

    public static FlowEventChannelSO Events => FLOW.EVENT!;

    /// <summary>
    /// Works only while the screen has a listener, so open it first. The cast holds because
    /// ScreenRoot gives its screens a FakeCanvas.
    /// </summary>
    public FakeCanvas CanvasOf(CanvasControllerSO controller) =>
        (FakeCanvas)((CanvasControllerListener)controller.m_CanvasControllerListener!).Canvas;

    /// <summary>The journal since the last call.</summary>
    public List<string> Heard()
    {
        // Copies the entries before clearing, as the returned list would otherwise be emptied too.
        var heard = Journal.ToList();
        Journal.Clear();
        return heard;
    }

    private SceneObject ScreenRoot(CanvasControllerSO controller, Action<CanvasControllerListener>? wire)
    {
        var name = controller.Name;
        var root = new SceneObject(name, withRectTransform: true);
        var listener = root.Attach(new CanvasControllerListener { m_Controller = controller, m_Canvas = new FakeCanvas() });
        // The journal handlers are subscribed before wire runs, so an entry is written before a
        // test's own handler reacts to the same event.
        listener.onActive += data => Journal.Add($"{name} active{Suffix(data)}");
        // The status is written as its number, which is what entries such as "Home 6" hold.
        listener.onRootChange += status => Journal.Add($"{name} {(int)status}");
        listener.onClosed += isLoad => Journal.Add($"{name} closed {isLoad}");
        listener.onReFocus += () => Journal.Add($"{name} refocus");
        listener.onKeyBack += () => Journal.Add($"{name} back");
        wire?.Invoke(listener);
        return root;
    }

    /// <summary>
    /// Missing data adds nothing, giving "Home active"; data of 5 would give "Home active 5".
    /// </summary>
    private static string Suffix(object? data) => data is null ? "" : $" {data}";

    public void Dispose() => Game.Dispose();
}
