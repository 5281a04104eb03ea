/*
 * Checks the service and save settings that come out of the shipped file, alone and with a
 * player's file laid over it. The first test compares against fixed values, so it must change
 * along with the shipped settings and the remote row beside them. The later tests show that a
 * player's keys win one at a time and that a bad key is named in the error.
 */
using Motovex.Desktop.Launch;
using Motovex.Services.Analytics;
using Newtonsoft.Json.Linq;

namespace Motovex.Desktop.Tests.Launch;

/// <summary>The settings of the services and the save files, as the settings file gives them.</summary>
public sealed class ServiceSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("motovex-service-settings-").FullName;

    [Fact]
    public void The_shipped_settings_name_the_remote_row_beside_the_game_and_the_save_identity()
    {
        var services = GameSettings.Load(GameRunner.DefaultSettingsFile, null).Services;

        // The path must come out absolute, so that the file is found whatever folder the game is
        // started from.
        Assert.True(Path.IsPathRooted(services.RemoteConfigSource));
        var row = JObject.Parse(File.ReadAllText(services.RemoteConfigSource));
        // The expected numbers stand in the order of the keys below, so fullads_enable is 1 and
        // interstitialAds_Interval is 120. The cast makes a missing key fail the test too.
        Assert.Equal([1, 120, 3, 2, 5, 2, 5, 60, 3],
            new[] { "fullads_enable", "interstitialAds_Interval", "interstitialAds_MinLevel", "level_gift", "lv_adsDie", "count_adsDie", "lv_adsmenu",
                "time_showadsmenu", "time_load_startads" }.Select(key => (int)row[key]!));
        Assert.Equal("", services.CountryLookupHost);
        // Every attribution token ships in the file with the value the code falls back on.
        Assert.Equal(new AttributionTokens(), services.Tokens);
        Assert.Equal(("com.motovex.racing", "Motovex", "9e4bd27ac1f35866"), (services.Save.PackageIdentifier, services.Save.CompanyName, services.Save.Salt));
    }

    [Fact]
    public void A_players_file_overrides_service_keys_and_a_url_source_is_kept_as_given()
    {
        var services = GameSettings.Load(GameRunner.DefaultSettingsFile, Write("mine.json",
            """{ "remoteConfigSource": "http://127.0.0.1:8080/remote.json", "countryLookupHost": "127.0.0.1:8081", "attributionSession2": "zz99zz", "companyName": "Other" }""")).Services;

        // A source that is a web address has to pass through unchanged, unlike a file's path,
        // which is made absolute.
        Assert.Equal(("http://127.0.0.1:8080/remote.json", "127.0.0.1:8081"), (services.RemoteConfigSource, services.CountryLookupHost));
        Assert.Equal("zz99zz", services.Tokens.Session2);
        Assert.Equal("Other", services.Save.CompanyName);
        // The package identifier is absent from the player's file, so it still comes from the
        // shipped one although the company name beside it was replaced.
        Assert.Equal("com.motovex.racing", services.Save.PackageIdentifier);
    }

    /// <summary>
    /// The cases are a token in capitals, a malformed salt, a number where a string belongs and a
    /// key that does not exist.
    /// </summary>
    [Theory]
    [InlineData("""{ "attributionSession1": "ABCDEF" }""", "attributionSession1")]
    [InlineData("""{ "saveSalt": "xyz" }""", "saveSalt")]
    [InlineData("""{ "mediationSdkKey": 12 }""", "mediationSdkKey")]
    [InlineData("""{ "adUnit": "x" }""", "adUnit")]
    public void A_bad_service_setting_is_named(string text, string key)
    {
        var problem = Assert.Throws<SettingsException>(() => GameSettings.Load(GameRunner.DefaultSettingsFile, Write("bad.json", text)));

        // The key is looked for with its quotes, so a longer key that merely contains it does not
        // pass.
        Assert.Contains($"\"{key}\"", problem.Message);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
