/*
 * Tests the listeners that tie a controller asset to live content: binding while enabled, the back
 * key, canvas set-up, the banner offset, copies and closing. The constructor points both channels
 * at a RecordingFlow, so a close asked for by a listener ends up as a line in its Calls and closes
 * nothing. Screen builds a root with a listener and fake parts and puts it into the active scene.
 * After that the tests call the controller and watch the fakes and events.
 */
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class ListenerTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly RecordingFlow flow = new(GameAsset.Create<FlowConfigSO>("FlowConfig"));
    private readonly MainMenuController home = GameAsset.Create<MainMenuController>("MainMenu");

    public ListenerTests() =>
        game.Within(() =>
        {
            GameAsset.Create<FlowEventChannelSO>("FlowEventChannel").Initialization(flow);
            GameAsset.Create<FlowInformationChannelSO>("FlowInformationChannel").Initialization(flow);
        });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Parts left out stay null, except the canvas, which falls back to a fake one. A listener
    /// therefore also has to work without a safe view or animation.
    /// </summary>
    private CanvasControllerListener Screen(CanvasControllerSO controller, FakeCanvas? canvas = null, FakeSafeView? safeView = null,
        FakeAnimation? animation = null) =>
        game.Within(() =>
        {
            var root = new SceneObject(controller.Name);
            if (animation is not null)
                root.Attach(animation);
            var listener = root.Attach(new CanvasControllerListener
            {
                m_Controller = controller,
                m_Canvas = canvas ?? new FakeCanvas(),
                m_SafeView = safeView,
                m_SafeAreaIgnore = SafeAreaIgnore.BOTTOM,
                m_Animation = animation,
            });
            // The root enters the scene last, so the listener is enabled with its controller and
            // parts already assigned.
            game.Engine.Scenes.ActiveScene.Add(root);
            return listener;
        });

    [Fact]
    public void A_screen_is_bound_to_its_controller_exactly_while_its_root_is_enabled()
    {
        var screen = Screen(home);
        Assert.True(home.IsActive());
        Assert.Same(screen, home.controllerListener);

        // Disabling the root is enough to release the controller; the object does not have to be
        // destroyed.
        game.Within(() => screen.SceneObject.SetActive(false));
        Assert.False(home.IsActive());

        game.Within(() => screen.SceneObject.SetActive(true));
        Assert.True(home.IsActive());
    }

    [Theory]
    [InlineData(false, "CloseCanvas 3", 0)]
    [InlineData(true, null, 1)]
    public void The_back_key_closes_a_screen_unless_it_handles_the_key_itself(bool overrides, string? flowCall, int raised)
    {
        var screen = Screen(home);
        screen.overriderOnKeyBack = overrides;
        var heard = 0;
        screen.onKeyBack += () => heard++;
        home.IndexRuntime = 3;

        game.Within(home.OnKeyBack);

        // Exactly one of the two happens: the flow is asked to close place 3, or the screen's own
        // handler runs once.
        Assert.Equal(flowCall is null ? [] : [flowCall], flow.Calls);
        Assert.Equal(raised, heard);
    }

    [Theory]
    [InlineData(1080, 1600, 0f)] // the window is narrower than the design: keep the width
    [InlineData(1080, 1920, 1f)] // as designed
    [InlineData(1080, 2400, 1f)] // the window is wider than the design: keep the height
    public void Setting_up_sorts_the_canvas_gives_it_the_ui_camera_and_scales_it_to_the_window(int referenceX, int referenceY, float match)
    {
        var camera = new SceneObject("UICamera").Transform;
        flow.Camera = camera;
        var canvas = new FakeCanvas { ReferenceResolution = new(referenceX, referenceY) };
        var safeView = new FakeSafeView();
        Screen(home, canvas, safeView);
        home.IndexRuntime = 2;

        game.Within(() => home.SetupCanvas(5));

        // Place 2 times the step of 5 passed in gives order 10. The window has the 1080 by 1920
        // shape, about 0.56 wide to high. A 1080 by 1600 design is 0.675, so the window is
        // narrower and the match is 0.
        Assert.Equal((10, camera, match), (canvas.SortingOrder, canvas.Camera, canvas.MatchWidthOrHeight));
        Assert.Equal(SafeAreaIgnore.BOTTOM, safeView.Fitted);
        Assert.Equal(new(0, 0), safeView.OffsetMin);
    }

    [Fact]
    public void A_banner_lifts_the_safe_view_and_the_show_animation_once_the_queue_has_run()
    {
        var safeView = new FakeSafeView();
        var animation = new FakeAnimation();
        Screen(home, new FakeCanvas { Height = 1920 }, safeView, animation);
        var shown = 0;
        ((CanvasControllerListener)home.controllerListener!).onShowAnimationComplete += () => shown++;
        game.Within(() =>
        {
            // Changes to the banner are applied through this dispatcher's queue, so it has to
            // exist before the banner is switched on.
            MainThreadDispatcher.Create();
            BannerController.BannerHeight = 96; // pixels of the 960-pixel-high window
            BannerController.IsShowBanner = true;
            Assert.Equal(96, BannerController.CurrentHeight);
        });
        // The height is known at once, but the safe view still has the fake's starting offset,
        // because the queued update has not run.
        Assert.Equal(new(-1, -1), safeView.OffsetMin);

        game.Frames(1);
        game.Within(home.Show);
        // The fake keeps the completion callback, and calling it by hand stands for the end of the
        // animation.
        animation.Pending!();

        // The safe view is measured in canvas units: 96 pixels of 960, on a canvas 1920 high, make
        // 192. The animation is given the plain 96.
        Assert.Equal(new(0, 192), safeView.OffsetMin);
        Assert.Equal(96, animation.ShownWithOffset);
        Assert.Equal(1, shown);

        game.Within(() => BannerController.IsShowBanner = false);
        game.Frames(1);
        // Hiding the banner brings the offset back to zero, although BannerHeight is still 96.
        Assert.Equal(new(0, 0), safeView.OffsetMin);
    }

    [Fact]
    public void An_opened_copy_takes_the_clone_and_leaves_the_asset_to_the_instance_open_before()
    {
        // These settings differ from one another and are made before Clone, so the test can check
        // that each was carried over.
        home.m_FullScene = true;
        home.m_ReleaseOnClose = false;
        home.m_Reference = new AssetReference("screens/home");
        var first = Screen(home);
        var clone = (CanvasControllerSO)home.Clone();

        // A second instance first comes up with the same asset, and must not take the binding away
        // from the first.
        var copy = Screen(home);
        Assert.Same(first, home.controllerListener);
        // Moves the new listener from the shared asset to its clone, which makes both instances
        // active side by side.
        game.Within(() => copy.ChangeControllerClone(clone));

        Assert.Same(first, home.controllerListener);
        Assert.Same(copy, clone.controllerListener);
        Assert.True(clone.IsActive());
        Assert.Equal((true, true, false, "screens/home"), (clone.IsClone, clone.FullScene, clone.ReleaseOnClose, clone.Reference.Address));
        // The clone has the base type, not MainMenuController, so it cannot be found by its key
        // class.
        Assert.Equal(typeof(CanvasControllerSO), clone.GetType());

        // Closing the copy has to release the clone alone and leave the first instance bound.
        game.Within(() => copy.SceneObject.SetActive(false));
        Assert.Same(first, home.controllerListener);
        Assert.False(clone.IsActive());
    }

    [Fact]
    public void A_scene_without_canvas_raises_the_flow_calls_and_closes_only_when_asked()
    {
        var race = GameAsset.Create<GamePlayController>("GamePlay");
        var events = new List<string>();
        var listener = game.Within(() =>
        {
            var root = new SceneObject("GamePlay");
            var created = root.Attach(new ControllerListener { m_Controller = race });
            created.onActive += data => events.Add($"active {data}");
            created.onClosed += isLoad => events.Add($"closed {isLoad}");
            created.onKeyBack += () => events.Add("key back");
            game.Engine.Scenes.ActiveScene.Add(root);
            return created;
        });
        race.IndexRuntime = 1;

        game.Within(() =>
        {
            race.OnActive("level 4");
            race.OnKeyBack();
            race.OnClosed(true);
            // The three calls before this one just raise events. Close is the one that reaches the
            // flow, using place 1, and raises no second closed event since the recording flow does
            // not act on it.
            listener.Close();
        });

        Assert.Equal(["active level 4", "key back", "closed True"], events);
        Assert.Equal(["CloseControllerWithoutCanvas 1"], flow.Calls);
    }

    [Fact]
    public void A_destroyed_screen_animation_kills_its_tweens()
    {
        var animation = new FakeAnimation();
        var screen = Screen(home, animation: animation);
        // The animation has an instance id by the time its screen is up.
        Assert.NotEqual(0, animation.m_InstanceId);

        game.Within(() => SceneObject.Destroy(screen.SceneObject));
        // Destruction is given a frame to be carried out before the tweens are checked.
        game.Frames(1);

        Assert.True(animation.Killed);
    }
}
