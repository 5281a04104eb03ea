/*
 * Covers two places where game data meets developer tools. The first test sets a level through
 * DeveloperWidgets and checks that an asset gets its widget at the unlock. The others build a
 * content scene with ContentScene and step frames while LoadingEditor holds the scene's roots
 * inactive, waits for the loaders and lets the roots go. FakeLoader puts the loaders' progress in
 * the test's hands.
 */
using Motovex.Data.Boot;
using Motovex.Data.Boot.Harness;
using Motovex.Data.Model.Developer;
using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.DevTools.Tests;

public sealed class DataHookTests
{
    [Fact]
    public void The_level_widget_sets_a_level_of_one_or_more_and_refuses_the_rest()
    {
        using var run = new DevRun(developer: false);
        var gamePlay = new GamePlayDataSO();
        gamePlay.Data.Level = 5;
        var told = new List<int>();
        run.Within(() =>
        {
            DeveloperWidgets.Install();
            DeveloperWidgets.LevelSet += told.Add;
            // Spaces around the number are accepted: " 12 " sets level 12.
            Assert.True(DeveloperWidgets.SetLevel(gamePlay, " 12 "));
            Assert.False(DeveloperWidgets.SetLevel(gamePlay, "0"));
            Assert.False(DeveloperWidgets.SetLevel(gamePlay, "abc"));
        });
        Assert.Equal(12, gamePlay.Data.Level);
        // Refused inputs must not raise LevelSet, so only the 12 is heard.
        Assert.Equal([12], told);

        // Assets that reported before the unlock get their widgets at the unlock, once.
        run.Within(() =>
        {
            Data.Model.Bases.DeveloperHooks.Raise(gamePlay);
            DeveloperMode_BecomeDeveloper();
            Data.Model.Bases.DeveloperHooks.Raise(gamePlay);
        });
        Assert.Equal(["SetLevel"], run.Toolbox.manager.Find("Default")!.Widgets.Select(w => w.id));
    }

    private static void DeveloperMode_BecomeDeveloper() => Entry.DeveloperMode.BecomeDeveloper();

    /// <summary>
    /// Reports whatever progress the test has set and counts how often it was started, so a loader
    /// started twice would show.
    /// </summary>
    private sealed class FakeLoader : GameDataAbstract
    {
        public float Progress;
        public int Started;

        public override void Initialization() => Started++;

        public override float GetProgress() => Progress;
    }

    /// <summary>A content scene with three active roots, one inactive, and the harness on a root of its own.</summary>
    private static (LoadingEditor Harness, SceneObject[] Roots, SceneObject Inactive) ContentScene(DevRun run, bool withListener, params GameDataAbstract[] loaders)
    {
        return run.Within(() =>
        {
            // The manager scene is only registered here; its builder adds the screen listener when
            // the scene is loaded, or leaves it out for the failure case.
            run.Engine.Assets.RegisterScene("Manager", scene =>
            {
                if (withListener)
                    scene.CreateRoot("Flow").Attach(new ControllerListener { m_Controller = new ControllerSO() });
            });
            var scene = run.Engine.Scenes.ActiveScene;
            var roots = new[] { scene.CreateRoot("Road"), scene.CreateRoot("Cars"), scene.CreateRoot("Display") };
            var inactive = scene.CreateRoot("Spare");
            // Inactive before the harness arrives, so the test can tell whether the release wakes
            // a root that was never held.
            inactive.SetActive(false);
            var holder = new SceneObject("Harness");
            var loaderDriver = holder.AddComponent<LoadingDataManagerEditor>();
            loaderDriver.m_ImportantData = loaders;
            var harness = holder.AddComponent<LoadingEditor>();
            harness.m_ManagerScene = "Manager";
            harness.m_LoadingDataManagerEditor = loaderDriver;
            // The holder joins the scene last, when the other roots exist and both components have
            // their fields filled.
            scene.Add(holder);
            return (harness, roots, inactive);
        });
    }

    [Fact]
    public void The_harness_holds_the_scene_back_until_its_loaders_are_done_then_releases_it_in_order()
    {
        using var run = new DevRun(developer: false);
        var first = new FakeLoader();
        var second = new FakeLoader();
        var (harness, roots, inactive) = ContentScene(run, withListener: true, first, second);
        run.Frames(3);
        // Only the roots that were active are held, in scene order; the spare one and the
        // harness's own are not among them.
        Assert.Equal(roots, harness.rootObject);
        Assert.All(roots, r => Assert.False(r.ActiveSelf));
        Assert.Equal((1, 1), (first.Started, second.Started));
        first.Progress = second.Progress = 1f;
        // The shown progress eases in faster the longer the loaders' progress has stood still.
        run.Driver.Seconds(0.4);
        // Both loaders are done, yet after 0.4 s the shown progress is still on its way, and the
        // roots wait for the shown value.
        Assert.False(roots[0].ActiveSelf);
        Assert.InRange(harness.m_LoadingDataManagerEditor!.Shown, 0.1f, 0.99f);
        // This makes 1.5 s since the loaders finished, enough for the shown progress to arrive and
        // the roots to be released.
        run.Driver.Seconds(1.1);
        Assert.All(roots, r => Assert.True(r.ActiveSelf));
        Assert.False(inactive.ActiveSelf);
        Assert.True(run.Within(() => GameManager.LoadDataCompleted));
    }

    [Fact]
    public void A_harness_without_loaders_completes_and_without_a_screen_listener_says_why_it_stops()
    {
        using var empty = new DevRun(developer: false);
        var (_, roots, _) = ContentScene(empty, withListener: true);
        // With no loaders there is no progress to wait for, so a few frames must release the
        // roots.
        empty.Frames(4);
        Assert.All(roots, r => Assert.True(r.ActiveSelf));

        using var run = new DevRun(developer: false);
        var errors = new List<string>();
        void Listen(Engine.Diagnostics.LogMessage m)
        {
            if (m.Level == Engine.Diagnostics.LogLevel.Error)
                errors.Add(m.Text);
        }
        Engine.Diagnostics.Log.MessageLogged += Listen;
        try
        {
            var (_, held, _) = ContentScene(run, withListener: false);
            run.Frames(4);
            // Without a listener the roots stay held, and the error checked below is what explains
            // the halted start.
            Assert.All(held, r => Assert.False(r.ActiveSelf));
        }
        finally
        {
            Engine.Diagnostics.Log.MessageLogged -= Listen;
        }
        Assert.Contains(errors, e => e.Contains("cannot start on its own: no loaded scene has a screen listener", StringComparison.Ordinal));
    }
}
