/*
 * Applies one ServiceSettings object inside a running game and checks that its parts arrive where
 * the services read them: GameServices, AdsServices, SaveSettings and CountryLookup. A second
 * game, started after the first is disposed, then shows that the settings belonged to that engine
 * run and did not stay behind in static state.
 */
using Motovex.Data.Model.Player;
using Motovex.Data.Persistence;
using Motovex.Services.Ads;
using Motovex.Services.Analytics;

namespace Motovex.Services.Tests;

public sealed class ServiceSettingsTests
{
    [Fact]
    public void Applied_settings_reach_every_service_of_the_run_and_no_other_run()
    {
        var settings = new ServiceSettings
        {
            RemoteConfigSource = "http://127.0.0.1:1/remote.json",
            CountryLookupHost = "127.0.0.1:2",
            StorePage = "https://store.invalid/motovex",
            Tokens = new AttributionTokens { Session1 = "aaaaaa" },
            Ads = new AdsSettings { SdkKey = "key", ForcedAds5Token = "bbbbbb" },
            Save = new SaveSettings { PackageIdentifier = "com.other.game", CompanyName = "Other", Salt = "0102" },
        };
        using (var game = new ServiceGame())
        {
            // Apply has to run inside the engine, because the values it sets are kept for the
            // current run.
            game.Within(settings.Apply);
            game.Within(() =>
            {
                Assert.Same(settings, ServiceSettings.Current);
                Assert.Equal(settings.RemoteConfigSource, GameServices.RemoteConfigSource);
                Assert.Equal("aaaaaa", GameServices.Tokens.Session1);
                Assert.Equal("bbbbbb", AdsServices.Settings.ForcedAds5Token);
                Assert.Equal(settings.Save, SaveSettings.Current);
                Assert.Equal("127.0.0.1:2", CountryLookup.Host);
            });
        }
        // This game applies nothing, so it must see the defaults again.
        using var next = new ServiceGame();
        next.Within(() =>
        {
            Assert.Equal("", CountryLookup.Host);
            Assert.Equal(SaveSettings.Default, SaveSettings.Current);
        });
        // The text form of the settings must not show the save settings' package identifier.
        Assert.DoesNotContain("com.other.game", settings.ToString());
    }
}
