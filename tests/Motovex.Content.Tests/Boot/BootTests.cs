using Motovex.Content.Boot;
using Motovex.Engine.Hosting;
using Motovex.Framework.Flow;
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
        var seconds = 1 + game.BootToGamePlay();

        Assert.InRange(seconds, 2.0, 4.0);
        Assert.Equal([GamePlayScene.Address, ManagerScene.Address], game.LoadedScenes.Order());
        Assert.NotNull(game.SavedPlayer());
        Assert.True(File.Exists(game.RemoteFile));
        var preferences = JObject.Parse(File.ReadAllText(Path.Combine(folder.Path, Preferences.FileName)));
        Assert.All(preferences.Properties(), property => Assert.IsNotType<JObject>(property.Value));
        // The fade goes down over the drive, and the trial cars are there.
        game.Driver.Seconds(1);
        Assert.False(game.Within(() => game.Engine.Scenes.FindFirst<LoadingManager>()!.IsShowLoading()));
        Assert.Empty(game.Errors);
    }
}
