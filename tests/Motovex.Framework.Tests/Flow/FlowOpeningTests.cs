/*
 * Exercises how the flow opens screens on top of one another, through requests built on the event
 * channel or handed to the flow directly. Each test registers controllers on a FlowFixture, issues
 * requests inside Within, lets them finish with Settle, then reads the journal through Heard and
 * the callback values through Results. Heard hands over the lines gathered since its previous
 * call, so a test drops old lines by calling it and ignoring the answer. The expected lines are in
 * the order in which things happened, and that order is part of what is checked.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class FlowOpeningTests
{
    /// <summary>
    /// Expected lines run from the new screen down to the bottom one. With two plain screens A
    /// hears 20, but when B covers the full scene A hears 28. Screens opened above a full-scene B
    /// leave A at 28.
    /// </summary>
    [Theory]
    [InlineData(new[] { false }, new[] { "A 23" })]
    [InlineData(new[] { false, false }, new[] { "B 19", "A 20" })]
    [InlineData(new[] { false, true }, new[] { "B 19", "A 28" })]
    [InlineData(new[] { false, true, false, false }, new[] { "D 19", "C 16", "B 16", "A 28" })]
    public void Each_opening_tells_the_new_screen_and_those_below_where_they_stand(bool[] fullScene, string[] lastOpening)
    {
        using var fixture = new FlowFixture();
        // ElementAtOrDefault gives false past the end of the array, so a one-element case still
        // builds four templates but opens just A.
        var screens = new CanvasControllerSO[]
        {
            fixture.Template<MainMenuController>("A", c => c.m_FullScene = fullScene.ElementAtOrDefault(0)),
            fixture.Template<PopupSettingController>("B", c => c.m_FullScene = fullScene.ElementAtOrDefault(1)),
            fixture.Template<PopupDailyBonusController>("C", c => c.m_FullScene = fullScene.ElementAtOrDefault(2)),
            fixture.Template<PopupRewardBonusController>("D", c => c.m_FullScene = fullScene.ElementAtOrDefault(3)),
        };
        for (var i = 0; i < fullScene.Length; i++)
        {
            // Drops the lines of the previous opening, so that the final assertion sees the last
            // one alone.
            fixture.Heard();
            fixture.Within(() => FlowFixture.Events.AddPrefab(screens[i]));
            fixture.Settle();
        }

        Assert.Equal([$"{screens[fullScene.Length - 1].Name} active", .. lastOpening], fixture.Heard());
        // Place and sorting order go up together in steps of five: the fourth screen, D, has index
        // 3 and order 15.
        for (var i = 0; i < fullScene.Length; i++)
            Assert.Equal((i, i * 5), (screens[i].IndexRuntime, fixture.CanvasOf(screens[i]).SortingOrder));
    }

    [Fact]
    public void A_hidden_screen_is_shown_again_as_the_same_instance_with_a_new_id()
    {
        using var fixture = new FlowFixture();
        // With m_ReleaseOnClose off, closing hides the instance and keeps it for the next opening
        // instead of letting it go.
        var popup = fixture.Template<PopupSettingController>("Settings", c => c.m_ReleaseOnClose = false);
        fixture.Within(() => FlowFixture.Events.Prefab<PopupSettingController>().OnLoadResult(fixture.Record).Add());
        fixture.Settle();
        // The same controller object serves both openings, so its first id has to be read before
        // the second overwrites it.
        var firstId = popup.IdRuntime;
        fixture.Within(() => FlowFixture.Events.CloseCanvas(-1));
        fixture.Settle();
        Assert.Equal(["Settings active", "Settings 23", "Settings closed False"], fixture.Heard());
        Assert.False(((SceneObject)fixture.Results[0]!).ActiveSelf);

        // The callback writes to the journal too, which lets the test prove that the caller gets
        // its result before the screen is activated with the data.
        fixture.Within(() => FlowFixture.Events.Prefab<PopupSettingController>().OnLoadResult(r =>
        {
            fixture.Journal.Add("result");
            fixture.Record(r);
        }).WithData("again").Add());
        fixture.Settle();

        Assert.Equal(["result", "Settings active again", "Settings 23"], fixture.Heard());
        Assert.Same(fixture.Results[0], fixture.Results[1]);
        Assert.True(((SceneObject)fixture.Results[1]!).ActiveSelf);
        Assert.NotEqual(firstId, popup.IdRuntime);
        // Reopening takes the hidden screen out of the cache, so it is not listed as both open and
        // cached.
        Assert.Empty(fixture.Flow.CacheCanvas);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_template_that_is_open_is_opened_again_only_as_a_copy_when_copies_are_allowed(bool copies)
    {
        using var fixture = new FlowFixture(useSameController: copies);
        using var log = new LogCapture();
        var reward = fixture.Template<RewardController>("Reward");
        fixture.Within(() => FlowFixture.Events.Prefab<RewardController>().OnLoadResult(fixture.Record).Add());
        // The second request is made before the first has settled, so it is judged when the
        // template is already open.
        fixture.Within(() => FlowFixture.Events.Prefab<RewardController>().OnLoadResult(fixture.Record).Add());
        fixture.Settle();

        Assert.Equal(copies ? 2 : 1, fixture.Flow.CurrentCanvas.Count);
        Assert.Equal(copies, fixture.Results[1] is SceneObject);
        Assert.Same(reward, fixture.Flow.CurrentCanvas[0]);
        // Even when a copy opens, the controller asset stays bound to the listener of the first
        // instance.
        Assert.Same(((SceneObject)fixture.Results[0]!).GetComponent<CanvasControllerListener>(), reward.controllerListener);
        if (copies)
        {
            var copy = fixture.Flow.CurrentCanvas[1];
            Assert.True(copy.IsClone);
            Assert.Same(((SceneObject)fixture.Results[1]!).GetComponent<CanvasControllerListener>(), copy.controllerListener);
        }
        else
            Assert.Contains("Prefab already exists, to open multiple times please adjust in config file", log.Texts(LogLevel.Warning));
        // A refused second opening must take its overlay down as well.
        Assert.False(fixture.Loading.IsShowLoading());
    }

    [Fact]
    public void Requests_made_together_are_served_one_after_the_other_each_behind_its_own_overlay()
    {
        using var fixture = new FlowFixture();
        fixture.Template<MainMenuController>("Home");
        fixture.Template<PopupSettingController>("Settings");
        fixture.TransparentChannel.LoadingOn += (_, _) => fixture.Journal.Add("shield on");
        fixture.TransparentChannel.LoadingOff += (_, _) => fixture.Journal.Add("shield off");

        fixture.Within(() =>
        {
            FlowFixture.Events.Prefab<MainMenuController>().Add();
            FlowFixture.Events.Prefab<PopupSettingController>().Add();
        });
        fixture.Settle();

        // The first shield goes off before the second goes on, so the requests do not overlap.
        // Home hears a second number, 20, once Settings lies above it.
        Assert.Equal(
            ["shield on", "Home active", "Home 23", "shield off", "shield on", "Settings active", "Settings 19", "Home 20", "shield off"],
            fixture.Heard());
        Assert.False(fixture.Transparent.ActiveSelf);
    }

    [Fact]
    public void A_fade_request_opens_its_screen_only_once_the_cover_is_opaque()
    {
        using var fixture = new FlowFixture();
        var coverWhenActive = new List<float>();
        fixture.Template<MainMenuController>("Home", wire: listener => listener.onActive += _ => coverWhenActive.Add(fixture.Cover.Alpha));
        fixture.Within(() => FlowFixture.Events.Prefab<MainMenuController>().WithLoadingType(LoadingType.FADE).Add());
        // A tenth of a second is still within the fade, so nothing may have been activated yet.
        fixture.Game.Seconds(0.1);
        Assert.Empty(coverWhenActive);

        fixture.Settle();

        // A single entry of 1 proves both that the screen was activated once and that the cover
        // was fully opaque at that moment.
        Assert.Equal([1f], coverWhenActive);
        Assert.False(fixture.Cover.SceneObject.ActiveSelf);
        Assert.False(fixture.Loading.IsShowLoading());
    }

    [Fact]
    public void Refused_requests_call_back_with_null_and_change_nothing()
    {
        using var fixture = new FlowFixture();
        using var log = new LogCapture();
        var home = fixture.Template<MainMenuController>("Home");
        fixture.Within(() =>
        {
            FlowFixture.Events.Prefab<PopupRateController>().OnLoadResult(fixture.Record).Add();
            // Asks for a template that replaces what is open. The request builder cannot express
            // this, since Load on a template passes isLoad as false, so the flow is called
            // directly.
            fixture.Flow.AddLoadHandle(home, isLoad: true, isScene: false, null, LoadingType.NONE, fixture.Record, false, false, null);
            // The lock spans just the third request, which is refused although its controller is
            // registered.
            FlowFixture.Events.Lock();
            FlowFixture.Events.Prefab<MainMenuController>().OnLoadResult(fixture.Record).Add();
            FlowFixture.Events.UnLock();
        });
        fixture.Settle();

        Assert.Equal([null, null, null], fixture.Results);
        Assert.Empty(fixture.Flow.CurrentCanvas);
        // Texts that contain "Exception" are left out, so that the two refusal messages can be
        // compared exactly.
        Assert.Equal(["Controller not exist", "Loading error"], log.Texts(LogLevel.Error).Where(t => !t.Contains("Exception")));
        Assert.Contains("Flow is lock", log.Texts(LogLevel.Warning));
    }
}
