/*
 * Covers the loading, replacing and unloading of scenes, including loads that fail and loads that
 * a key holds back. Load closes what is open before its scene takes over, while Add puts the scene
 * beside it. Requests are served one at a time, so several tests queue another request behind a
 * difficult one to prove that the queue moves on. As elsewhere, Settle finishes the work, Heard
 * gives the ordered journal, and Results holds one entry for each callback in the order in which
 * they came.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class FlowSceneTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replacing_load_closes_everything_and_opens_its_scene_afresh_even_when_it_was_open(bool keepUnits)
    {
        using var fixture = new FlowFixture();
        var garage = fixture.SceneScreen<GarageController>("Garage");
        // Home and Settings would normally survive a close as hidden instances. That lets the test
        // show that a replacing load empties the cache too.
        fixture.Template<MainMenuController>("Home", c => c.m_ReleaseOnClose = false);
        fixture.Template<PopupSettingController>("Settings", c => c.m_ReleaseOnClose = false);
        var race = fixture.SceneUnit<GamePlayController>("Race");
        fixture.Within(() => FlowFixture.Events.Scene<GarageController>().OnLoadResult(fixture.Record).Add());
        fixture.Within(() => FlowFixture.Events.Prefab<MainMenuController>().Add());
        fixture.Within(() => FlowFixture.Events.Prefab<PopupSettingController>().Add());
        fixture.Within(() => FlowFixture.Events.Scene<GamePlayController>().Add());
        fixture.Settle();
        // Closes the top screen, Settings, which leaves one hidden screen, two open ones and the
        // unit Race when the replacing load begins.
        fixture.Within(() => FlowFixture.Events.CloseCanvas(-1));
        fixture.Settle().Heard();
        var before = (Scene)fixture.Results[0]!;

        fixture.Within(() =>
        {
            var request = FlowFixture.Events.Scene<GarageController>().OnLoadResult(fixture.Record);
            (keepUnits ? request.KeepControllerWithOutCanvasOnLoad() : request).Load();
        });
        fixture.Settle();

        var after = Assert.IsType<Scene>(fixture.Results[1]);
        // Garage was already open, but its old scene is unloaded and a new one loaded, not reused.
        Assert.NotSame(before, after);
        Assert.False(before.IsLoaded);
        Assert.Same(after, fixture.Engine.Scenes.ActiveScene);
        Assert.Equal([garage], fixture.Flow.CurrentCanvas);
        Assert.Equal(keepUnits ? [race] : [], fixture.Flow.CurrentControllerWithoutCanvas);
        Assert.Empty(fixture.Flow.CacheCanvas);
        // Screens close from the top down, then the units, and only then does the new scene
        // activate. The flag is True because a load closes them; closing a single screen reports
        // False.
        Assert.Equal(
            ["Home closed True", "Garage closed True", .. keepUnits ? Array.Empty<string>() : ["Race closed True"], "Garage active", "Garage 23"],
            fixture.Heard());
    }

    [Fact]
    public void A_scene_that_went_away_behind_the_flow_does_not_hold_up_the_load_that_replaces_it()
    {
        using var fixture = new FlowFixture();
        using var log = new LogCapture();
        fixture.SceneScreen<GarageController>("Garage");
        fixture.Template<MainMenuController>("Home");
        fixture.Within(() => FlowFixture.Events.Scene<GarageController>().OnLoadResult(fixture.Record).Add());
        fixture.Settle();
        // Unloads the scene through the engine, so the flow still lists Garage as open and will
        // try to close a scene that is gone.
        fixture.Within(() => fixture.Engine.Scenes.Unload((Scene)fixture.Results[0]!));

        fixture.Within(() => FlowFixture.Events.Scene<GarageController>().OnLoadResult(fixture.Record).Load());
        // This request waits behind the load, so its result shows that the missing scene did not
        // block the queue.
        fixture.Within(() => FlowFixture.Events.Prefab<MainMenuController>().OnLoadResult(fixture.Record).Add());
        fixture.Settle();

        // The missing scene is reported as an error, yet the load goes on to deliver a new scene.
        Assert.Contains("Scene not exists", log.Texts(LogLevel.Error));
        Assert.IsType<Scene>(fixture.Results[1]);
        Assert.IsType<SceneObject>(fixture.Results[2]);
        Assert.Equal(2, fixture.Flow.CurrentCanvas.Count);
    }

    [Fact]
    public void A_request_that_fails_anywhere_still_ends_and_lets_the_next_one_run()
    {
        using var fixture = new FlowFixture();
        using var log = new LogCapture();
        var broken = fixture.Controller<PopupGiftController>("Broken");
        // Fails while the template is being created, so there is no object to hand back.
        fixture.Engine.Assets.RegisterTemplate("Broken", () => throw new InvalidOperationException("the template is damaged"));
        // Fails later, in a handler for activation, when the screen itself already exists.
        fixture.Template<PopupSettingController>("Settings", wire: l => l.onActive += _ => throw new InvalidOperationException("no data"));
        fixture.SceneScreen<GarageController>("Garage");
        // Replaces the working scene registered just above with one that throws, for both the
        // additive and the replacing request.
        fixture.Engine.Assets.RegisterScene("Garage", _ => throw new InvalidOperationException("the scene is damaged"));

        fixture.Within(() =>
        {
            FlowFixture.Events.Prefab<PopupGiftController>().OnLoadResult(fixture.Record).Add();
            FlowFixture.Events.Scene<GarageController>().OnLoadResult(fixture.Record).Add();
            FlowFixture.Events.Scene<GarageController>().OnLoadResult(fixture.Record).Load();
            FlowFixture.Events.Prefab<PopupSettingController>().OnLoadResult(fixture.Record).Add();
        });
        fixture.Settle();

        // The three failed loads each call back once with null, in the order in which they were
        // requested.
        Assert.Equal([null, null, null], fixture.Results.Take(3));
        // A failing activation handler does not cost the caller its screen. The error is shown as
        // a toast, and Settings is still set up and hears its number.
        Assert.IsType<SceneObject>(fixture.Results[3]);
        Assert.Contains("Toast: Active Error", log.Texts(LogLevel.Info));
        Assert.Equal(["Settings active", "Settings 23"], fixture.Heard().Where(line => line.StartsWith("Settings", StringComparison.Ordinal)));
        Assert.False(fixture.Flow.IsLoading);
        // Both the transparent shield and the fade cover have to be down, since the failed
        // requests used either kind.
        Assert.False(fixture.Transparent.ActiveSelf);
        Assert.False(fixture.Cover.SceneObject.ActiveSelf);
        Assert.NotNull(broken);
    }

    [Fact]
    public void A_scene_screen_that_closes_itself_while_it_activates_is_unloaded_and_never_set_up()
    {
        using var fixture = new FlowFixture();
        fixture.Template<MainMenuController>("Home");
        // The screen closes itself from within its own activation, before the flow has set up its
        // canvas.
        var suggest = fixture.SceneScreen<PopupSuggestController>("Suggest", listener => listener.onActive += _ => listener.Close());
        fixture.Within(() =>
        {
            FlowFixture.Events.Prefab<MainMenuController>().Add();
            FlowFixture.Events.Scene<PopupSuggestController>().OnLoadResult(fixture.Record).Add();
        });
        fixture.Settle();

        // There is no numbered line for Suggest, which is how the journal shows that it was never
        // set up. Home is told of the change, and regains focus after the close.
        Assert.Equal(["Home active", "Home 23", "Suggest active", "Home 6", "Suggest closed False", "Home refocus"], fixture.Heard());
        // The callback still received the scene, although it is unloaded by the time everything
        // has settled.
        Assert.False(((Scene)fixture.Results[0]!).IsLoaded);
        Assert.Single(fixture.Flow.CurrentCanvas);
        Assert.Equal(0, fixture.CanvasOf(fixture.Flow.CurrentCanvas[0]).SortingOrder);
        Assert.False(suggest.IsActive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_opened_scene_becomes_the_active_scene_only_when_configured_so(bool autoSetActive)
    {
        using var fixture = new FlowFixture(autoSetActiveOpenScene: autoSetActive);
        fixture.SceneUnit<GamePlayController>("Race");
        fixture.Within(() => FlowFixture.Events.Scene<GamePlayController>().OnLoadResult(fixture.Record).Add());
        fixture.Settle();

        Assert.Equal(autoSetActive, ReferenceEquals(fixture.Results[0], fixture.Engine.Scenes.ActiveScene));
        // A unit without canvas hears its activation but no number, since it has no place among
        // the screens.
        Assert.Equal(["Race active"], fixture.Heard());
    }

    [Fact]
    public void A_key_clears_what_was_open_and_activates_the_held_scene_when_it_chooses()
    {
        using var fixture = new FlowFixture();
        fixture.SceneScreen<LoadingController>("Boot");
        fixture.SceneUnit<GamePlayController>("Race");
        fixture.Within(() => FlowFixture.Events.Scene<LoadingController>().Add());
        fixture.Settle().Heard();
        Action? clear = null;
        Action? complete = null;
        Scene? held = null;
        // The key is called more than once and not every argument is set each time. Keeping the
        // last non-null value collects the scene and both actions whichever call brings them.
        KeyActiveScene key = (scene, load, result) =>
        {
            fixture.Journal.Add($"key {scene?.Name ?? "none"}");
            (held, clear, complete) = (scene ?? held, load ?? clear, result ?? complete);
        };

        fixture.Within(() => FlowFixture.Events.Scene<GamePlayController>().WithActiveSceneKey(key).OnLoadResult(fixture.Record).Load());
        fixture.Game.Frames(10);
        // The first call comes without a scene and the second with the held one. No line for Boot
        // appears, so nothing has been closed yet.
        Assert.Equal(["key none", "key Race"], fixture.Heard());
        // The load waits at 0.9 until someone activates it, and no overlay is showing meanwhile.
        Assert.Equal(0.9f, fixture.Game.Within(() => HeldSceneLoads.Find(held!)!.Progress));
        Assert.False(fixture.Loading.IsShowLoading());

        // The key's owner now does what the flow left to it: let the scene in, clear what was
        // open, and report the end.
        fixture.Within(() =>
        {
            HeldSceneLoads.Activate(held!);
            clear!();
            complete!();
        });
        fixture.Settle();

        // Boot closes before Race activates, and with True, as in any replacing load.
        Assert.Equal(["Boot closed True", "Race active"], fixture.Heard());
        Assert.Same(held, fixture.Results[^1]);
        Assert.Empty(fixture.Flow.CurrentCanvas);
        Assert.False(fixture.Flow.IsLoading);
    }

    [Fact]
    public void A_key_that_fails_lets_its_scene_through_rather_than_hold_every_load_behind_it()
    {
        using var fixture = new FlowFixture();
        fixture.SceneUnit<GamePlayController>("Race");
        fixture.SceneUnit<TemplateController>("Extra");
        KeyActiveScene key = (scene, _, _) =>
        {
            // Throws only on the call that brings the held scene, the point at which nobody else
            // would activate it.
            if (scene is not null)
                throw new InvalidOperationException("the loading screen is gone");
        };

        fixture.Within(() =>
        {
            FlowFixture.Events.Scene<GamePlayController>().WithActiveSceneKey(key).OnLoadResult(fixture.Record).Load();
            // Queued behind the held load. Were Race never let through, Extra could not activate.
            FlowFixture.Events.Scene<TemplateController>().OnLoadResult(fixture.Record).Add();
        });
        fixture.Settle();

        Assert.Equal(["Race active", "Extra active"], fixture.Heard());
        Assert.All(fixture.Results, result => Assert.IsType<Scene>(result));
    }
}
