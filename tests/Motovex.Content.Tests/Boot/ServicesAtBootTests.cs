using Motovex.Data.Boot;
using Motovex.Data.Model.Remote;
using Motovex.Framework.Core;
using Motovex.Services.Ads;
using Motovex.Services.StandIns;
using Motovex.Services.Startup;
using Newtonsoft.Json.Linq;

namespace Motovex.Content.Tests.Boot;

public sealed class ServicesAtBootTests
{
    [Fact]
    public void A_boot_starts_the_services_keeps_the_ads_shows_the_banner_and_records_events_in_the_data_folder()
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path);
        game.BootToGamePlay();
        game.Driver.Seconds(4);

        Assert.True(game.Within(() => FirebaseManager.IsInitialized));
        var ads = game.Within(() => AdsManager.instance);
        Assert.NotNull(ads);
        Assert.Same(game.Engine.Scenes.KeptScene, ads.SceneObject.Scene);
        Assert.True(game.Within(() => BannerController.IsShowBanner));
        Assert.True(game.Within(() => BannerController.CurrentHeight) > 0f);

        // A rewarded request over the game shows the house card; left early, it gives no reward.
        var done = 0;
        game.Within(() => ads.ShowRewardVideo(() => done++, "boot_test"));
        game.Driver.Seconds(0.5);
        Assert.Equal(HouseCardKind.Rewarded, game.Within(() => HouseCard.Showing?.Kind));

        game.Within(() => HouseCard.Showing!.Close());
        game.Driver.Seconds(0.5);
        Assert.Equal(0, done);
        Assert.Null(game.Within(() => HouseCard.Showing));

        // An interstitial asked for over the game is a card too, and the game stands still under it. The boot ran with
        // full-screen advertisements switched off; they are switched on for this one.
        game.Within(() => game.Engine.Assets.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData).m_Data!.fullads_enable = 1);
        game.Within(() => ads.ShowAdUnit(() => done++, "boot_test", ignore_ads_interval: true));
        game.Driver.Seconds(0.5);
        Assert.Equal(HouseCardKind.Interstitial, game.Within(() => HouseCard.Showing?.Kind));
        Assert.Equal(0f, game.Within(() => game.Engine.Time.TimeScale));

        var lines = File.ReadAllLines(Path.Combine(folder.Path, ServiceEventLog.FileName));
        Assert.NotEmpty(lines);
        foreach (var line in lines)
            Assert.Equal(["service", "name", "parameters"], JObject.Parse(line).Properties().Select(p => p.Name));
        Assert.Contains(lines, line => line.Contains("\"ad_status\"", StringComparison.Ordinal) || line.Contains("RewardedVideoAdDisplayedEvent", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }
}
