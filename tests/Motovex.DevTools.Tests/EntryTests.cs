/*
 * Follows the ways into developer mode: quick taps that open the code window, the code that
 * unlocks, and a start-up with the preference already set. An unlock shows in two places, the
 * toolbox's existence and the stored preference. The tap test passes its own times to the counter,
 * so it never waits; the typing test sends real taps and text through the host.
 */
using Motovex.DevTools.Entry;
using Motovex.DevTools.Toolbox;

namespace Motovex.DevTools.Tests;

public sealed class EntryTests
{
    [Fact]
    public void Ten_quick_taps_open_the_window_and_a_pause_starts_the_count_again()
    {
        using var run = new DevRun(developer: false);
        var popup = run.Within(() => run.Engine.Scenes.ActiveScene.CreateRoot("Settings popup"));
        var counter = new DeveloperTapCounter();
        // Taps are spaced by gap from start, and the result is true if any of them opened the
        // window.
        bool Taps(float start, int count, float gap)
        {
            var opened = false;
            for (var i = 0; i < count; i++)
                opened |= run.Within(() => counter.DeveloperDebug(start + i * gap, popup));
            return opened;
        }
        Assert.False(Taps(10f, 9, 0.5f));
        // A gap of a second before the tenth: that tap counts as the first again.
        Assert.False(Taps(15f, 1, 0f));
        Assert.Equal(1, counter.m_CountTap);
        // The tap at 15 s was the first, so these nine, from 15.5 to 19.5 s, bring the count to
        // ten.
        Assert.True(Taps(15.5f, 9, 0.5f));
        // An eleventh quick tap opens nothing; after a pause, ten more open a second window.
        Assert.False(Taps(20.1f, 1, 0f));
        // The pause since 20.1 s starts a new count, and gaps of 0.9 s are still short enough to
        // reach ten.
        Assert.True(Taps(30f, 10, 0.9f));
        Assert.Equal(2, popup.GetComponents<BecomeDeveloperGUI>().Count());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("VEXOR417", false)]
    [InlineData("vexor41", false)]
    [InlineData(DeveloperMode.DefaultAccessCode, true)]
    public void Enter_closes_the_window_and_only_the_exact_code_unlocks(string code, bool unlocks)
    {
        using var run = new DevRun(developer: false);
        var popup = run.Within(() => run.Engine.Scenes.ActiveScene.CreateRoot("Settings popup"));
        var window = run.Within(() => BecomeDeveloperGUI.Show(popup));
        run.Frames(1);
        run.Within(() => window.CheckInput(code));
        // The window is looked for one frame later, when its removal has taken effect.
        run.Frames(1);
        Assert.Empty(popup.GetComponents<BecomeDeveloperGUI>());
        Assert.Equal(unlocks, run.Within(DevToolboxGUI.IsExist));
        // A wrong code closes the window too, but must leave the preference unset.
        Assert.Equal(unlocks ? 1 : 0, run.Engine.Preferences.GetInt(DeveloperMode.Preference));
    }

    [Fact]
    public void Typing_the_code_into_the_window_unlocks_once_and_a_second_unlock_builds_nothing_new()
    {
        using var run = new DevRun(developer: false);
        var activations = 0;
        var assetPasses = 0;
        run.Within(() =>
        {
            DeveloperMode.Activated += () => activations++;
            DeveloperMode.BuildAssets += () => assetPasses++;
            BecomeDeveloperGUI.Show(run.Engine.Scenes.ActiveScene.CreateRoot("Settings popup"));
        });
        run.Frames(2);
        // The window is centred: 810 x 288 at (135, 816); the field sits a tenth of its height down, "Enter" below it.
        run.Tap(540f, 816f + 29f + 8f + 60f);
        // The text goes to the field that the tap before it focused.
        run.Host.Send(new Engine.Input.TextEvent(DeveloperMode.DefaultAccessCode));
        run.Frames(2);
        run.Tap(540f, 816f + 8f + 29f + 130f + 29f + 36f);
        run.Frames(1);
        Assert.True(run.Within(DevToolboxGUI.IsExist));
        var toolbox = run.Toolbox;
        run.Within(DeveloperMode.BecomeDeveloper);
        Assert.Same(toolbox, run.Toolbox);
        // The second unlock raises BuildAssets again but not Activated, and the toolbox stays the
        // same object.
        Assert.Equal((1, 2), (activations, assetPasses));
        Assert.Single(run.Engine.Scenes.KeptScene.RootObjects, o => o.Name == nameof(DevToolboxGUI));
    }

    [Fact]
    public void A_developer_start_up_sets_up_the_toolbox_before_any_scene()
    {
        using var run = new DevRun(developer: false);
        run.Within(() =>
        {
            // Without the preference this does nothing; the same call after it is set to 1 must
            // build the toolbox.
            BecomeDeveloperGUI.Initialization();
            Assert.False(DevToolboxGUI.IsExist());
            run.Engine.Preferences.SetInt(DeveloperMode.Preference, 1);
            BecomeDeveloperGUI.Initialization();
            Assert.True(DevToolboxGUI.IsExist());
        });
    }
}
