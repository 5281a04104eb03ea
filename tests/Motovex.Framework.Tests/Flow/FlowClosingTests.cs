/*
 * Checks how screens leave the stack, and in which order the remaining ones are told. The screens
 * carry a FakeAnimation that holds back the end of hiding, so a test can close a screen, look at
 * the stack while it hides, and then let it finish with FinishHide. Open must come first, since it
 * creates the screens and clears the journal. The last test uses its own fixture, whose screens
 * have no animation.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class FlowClosingTests : IDisposable
{
    private readonly FlowFixture fixture = new();
    /// <summary>
    /// Filled by Animate when a screen is created from its template, not when the template is
    /// registered. Looking up a screen that was never opened therefore throws.
    /// </summary>
    private readonly Dictionary<string, FakeAnimation> animations = [];
    private readonly CanvasControllerSO[] screens;

    public FlowClosingTests() =>
        screens =
        [
            fixture.Template<MainMenuController>("Home", wire: Animate),
            fixture.Template<PopupSettingController>("Settings", wire: Animate),
            fixture.Template<PopupBattlePassController>("PopupBattlePassController", c => c.m_FullScene = true, Animate),
        ];

    public void Dispose() => fixture.Dispose();

    private void Animate(CanvasControllerListener listener) =>
        listener.m_Animation = animations[listener.Controller.Name] = listener.SceneObject.Attach(new FakeAnimation());

    /// <summary>
    /// Opens the first screens of the array one at a time, settling in between, so that the
    /// position in the stack equals the index in the array.
    /// </summary>
    private void Open(int count)
    {
        for (var i = 0; i < count; i++)
        {
            fixture.Within(() => FlowFixture.Events.AddPrefab(screens[i]));
            fixture.Settle();
        }
        fixture.Heard();
    }

    private void FinishHide(string name)
    {
        // Pending is the callback that ends the hiding. It is there only after a close has begun,
        // so call this after the close; the frame that follows lets the destruction take effect.
        fixture.Within(() => animations[name].Pending!());
        fixture.Game.Frames(1);
    }

    [Fact]
    public void Closing_the_top_screen_tells_the_one_left_it_is_alone_then_gives_it_the_focus()
    {
        Open(2);
        fixture.Within(() => FlowFixture.Events.CloseCanvas(-1));
        // The closed screen leaves the stack at once, but the journal stays empty until its hiding
        // ends.
        Assert.Single(fixture.Flow.CurrentCanvas);
        Assert.Empty(fixture.Heard());

        FinishHide("Settings");

        Assert.Equal(["Home 6", "Settings closed False", "Home refocus"], fixture.Heard());
        Assert.True(animations["Settings"].SceneObject.IsDestroyed);
    }

    [Fact]
    public void Closing_a_lower_screen_resorts_those_above_it_once_it_has_hidden()
    {
        Open(3);
        var top = screens[2];
        fixture.Within(() => FlowFixture.Events.CloseCanvas(1));
        // The index falls from 2 to 1 immediately, while the sorting order stays at 10 until
        // Settings has hidden and only then becomes 5. Changed at once, the top screen would share
        // the order of the one still hiding below it.
        Assert.Equal(1, top.IndexRuntime);
        Assert.Equal(10, fixture.CanvasOf(top).SortingOrder);

        FinishHide("Settings");

        Assert.Equal(["PopupBattlePassController 2", "Home 12", "Settings closed False"], fixture.Heard());
        Assert.Equal(5, fixture.CanvasOf(top).SortingOrder);
    }

    [Fact]
    public void The_last_screen_closes_without_news_and_a_screen_closes_by_its_key_class_name()
    {
        Open(3);
        fixture.Within(() => FlowFixture.Events.CloseCanvas<PopupBattlePassController>());
        FinishHide("PopupBattlePassController");
        // Two screens are left here. Home is closed from the bottom, then Settings as the top one
        // while Home is still hiding, so neither has a remaining screen to inform and only their
        // closed entries follow.
        fixture.Within(() => FlowFixture.Events.CloseCanvas(0));
        fixture.Within(() => FlowFixture.Events.CloseCanvas(-1));
        FinishHide("Home");
        FinishHide("Settings");

        Assert.Equal(["Settings 2", "Home 4", "PopupBattlePassController closed False", "Settings refocus", "Home closed False", "Settings closed False"],
            fixture.Heard());
        Assert.Empty(fixture.Flow.CurrentCanvas);
        Assert.Empty(fixture.Flow.PrefabInstance);
    }

    [Fact]
    public void Closes_that_find_nothing_or_meet_the_lock_change_nothing()
    {
        using var log = new LogCapture();
        // The stack is still empty, which gives the first warning. The later calls name an index,
        // id, class and scene unit that do not exist, and those are logged as errors.
        fixture.Within(() => FlowFixture.Events.CloseCanvas(-1));
        Open(1);
        fixture.Within(() =>
        {
            FlowFixture.Events.CloseCanvas(3);
            FlowFixture.Events.CloseCanvasById(99);
            FlowFixture.Events.CloseCanvas<PopupRateController>();
            FlowFixture.Events.CloseControllerWithoutCanvas(0);
            // The close between Lock and UnLock would otherwise succeed, as Home is open. It is
            // refused with a warning and not kept for later.
            FlowFixture.Events.Lock();
            FlowFixture.Events.CloseCanvas(-1);
            FlowFixture.Events.UnLock();
        });

        Assert.Single(fixture.Flow.CurrentCanvas);
        Assert.Equal(["No canvas exist", "Flow is lock"], log.Texts(LogLevel.Warning));
        Assert.Equal(["Index not exist", "Id not exist", "Name not exist", "Index not exist"], log.Texts(LogLevel.Error));
    }

    [Fact]
    public void A_second_close_from_a_screen_that_is_hiding_closes_nothing_else()
    {
        using var log = new LogCapture();
        Open(3);
        var settings = animations["Settings"].SceneObject.GetComponent<CanvasControllerListener>()!;

        // Its close button tapped twice: the second tap comes while it hides, when the position it had is the top one's.
        fixture.Within(settings.Close);
        fixture.Within(settings.Close);

        Assert.Equal([screens[0], screens[2]], fixture.Flow.CurrentCanvas);
        Assert.Empty(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void A_screen_that_closes_itself_while_it_activates_is_never_set_up_and_leaves_the_stack_right()
    {
        // These templates have no animation, so a close completes without FinishHide.
        using var closing = new FlowFixture();
        var home = closing.Template<MainMenuController>("Home");
        // The wire action subscribes after the fixture's own handler, so "Gift active" is written
        // before the screen closes itself.
        var gift = closing.Template<PopupGiftController>("Gift", wire: listener => listener.onActive += _ => listener.Close());
        var settings = closing.Template<PopupSettingController>("Settings");
        closing.Within(() => FlowFixture.Events.AddPrefab(home));
        closing.Settle().Heard();

        closing.Within(() => FlowFixture.Events.Prefab<PopupGiftController>().OnLoadResult(closing.Record).Add());
        closing.Settle();
        // No status entry for Gift appears, which shows that it was not set up after closing
        // itself. Home is told of its state and refocused.
        Assert.Equal(["Gift active", "Home 6", "Gift closed False", "Home refocus"], closing.Heard());
        // The request still answers its callback with the screen's root, although that root is
        // destroyed.
        Assert.True(((SceneObject)closing.Results[0]!).IsDestroyed);

        closing.Within(() => FlowFixture.Events.AddPrefab(settings));
        // Both requests are raised before any settling, so Gift is opened on top of Settings and
        // closes itself there.
        closing.Within(() => FlowFixture.Events.AddPrefab(gift));
        closing.Settle();

        Assert.Equal([home, settings], closing.Flow.CurrentCanvas);
        // Settings ends at index 1 with order 5, one step above Home, just as if Gift had never
        // been in the stack.
        Assert.Equal((1, 5), (settings.IndexRuntime, closing.CanvasOf(settings).SortingOrder));
        Assert.Equal(
            ["Settings active", "Settings 19", "Home 20", "Gift active", "Settings 2", "Home 4", "Gift closed False", "Settings refocus"],
            closing.Heard());
    }
}
