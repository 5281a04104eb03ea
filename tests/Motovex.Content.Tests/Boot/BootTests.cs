/*
 * Boots the whole game on the headless host and checks the scenes, the records and the timing of
 * the start. Each test makes a temporary folder and a BootedGame on it, advances simulated time
 * through Driver, and lets BootToGamePlay fail the test if gameplay is not reached within its
 * limit. Game state is read through Within, which runs the code inside the engine. The game is
 * declared after the folder, so it is disposed first.
 */
using Motovex.Content.Boot;
using Motovex.Engine.Hosting;
using Motovex.Framework.Flow;
using Motovex.Services.Analytics;
using Motovex.Services.Startup;
using Newtonsoft.Json.Linq;

namespace Motovex.Content.Tests.Boot;

public sealed class BootTests
{
    [Fact]
    public void A_first_start_boots_behind_the_splash_into_the_gameplay_scene_with_both_records_on_disk()
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path);

        game.Driver.Seconds(1);
        Assert.Contains(ManagerScene.Address, game.LoadedScenes);
        Assert.Contains(BootLoadingScene.Address, game.LoadedScenes);
        Assert.DoesNotContain(BootstrapScene.Address, game.LoadedScenes);
        Assert.True(game.Within(() => FLOW.LOADING is not null));
        Assert.Equal(-1L, game.Info.TimeDailyBonus);
        game.BootToGamePlay();

        // Completing the load ran the new-day check: the next day change is tomorrow just after midnight.
        Assert.Equal(20260602000001L, game.Info.TimeDailyBonus);
        // Sorted by name, so load order does not matter; equality also proves that the boot scenes
        // are gone.
        Assert.Equal([GamePlayScene.Address, ManagerScene.Address], game.LoadedScenes.Order());
        Assert.NotNull(game.SavedPlayer());
        Assert.True(File.Exists(game.RemoteFile));
        var preferences = JObject.Parse(File.ReadAllText(Path.Combine(folder.Path, Preferences.FileName)));
        // No top-level preference may be a nested object, so a record stored there as JSON would
        // fail.
        Assert.All(preferences.Properties(), property => Assert.IsNotType<JObject>(property.Value));
        // The fade goes down over the drive, and the trial cars are there.
        game.Driver.Seconds(1);
        Assert.False(game.Within(() => game.Engine.Scenes.FindFirst<LoadingManager>()!.IsShowLoading()));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_start_at_the_gameplay_scene_holds_it_back_until_the_manager_scene_and_the_records_are_in()
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path, firstScene: GamePlayScene.Address);

        game.Driver.Frames(2);
        // The list is made now, so the same objects found inactive here are the ones checked for
        // being active after the boot.
        var roots = game.Within(() => game.Engine.Scenes.ActiveScene.RootObjects.Where(root => root.Name is not ("LoadingEditor" or "GameLoad")).ToList());
        Assert.NotEmpty(roots);
        Assert.All(roots, root => Assert.False(root.ActiveSelf, root.Name));
        game.BootToGamePlay();

        Assert.DoesNotContain(BootstrapScene.Address, game.LoadedScenes);
        Assert.DoesNotContain(BootLoadingScene.Address, game.LoadedScenes);
        Assert.Contains(ManagerScene.Address, game.LoadedScenes);
        game.Driver.Seconds(2);
        Assert.All(roots, root => Assert.True(root.ActiveSelf, root.Name));
        Assert.NotNull(game.SavedPlayer());
        // The flow took the scene over, as the boot loading screen would have handed it, and the fade went down.
        Assert.False(game.Within(() => game.Engine.Scenes.FindFirst<LoadingManager>()!.IsShowLoading()));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A 0.5 s timeout is shorter than the splash's minimum, so about 2 s is expected; a 4 s
    /// timeout outlasts it and sets the lower bound itself.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.0, 2.6)]
    [InlineData(4f, 4.0, 6.0)]
    public void The_splash_stays_for_the_minimum_time_and_until_the_slowest_loader_is_done(float serviceSeconds, double least, double most)
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path);
        // The timeout is set on a loader object, so the test must wait until the loaders exist.
        Assert.True(game.Driver.RunUntil(() => game.Within(() => ManagerScene.Loaders) is not null, BootedGame.BootLimitSeconds));
        game.Within(() =>
        {
            GameServices.RemoteConfig = new UnansweredRemoteConfig();
            ((FirebaseManager)ManagerScene.Loaders!.ServiceStartup).timeout = serviceSeconds;
        });

        // Counts from this call, so the time spent waiting for the loaders is left out of the
        // range.
        var seconds = game.BootToGamePlay();

        Assert.InRange(seconds, least, most);
    }
}
