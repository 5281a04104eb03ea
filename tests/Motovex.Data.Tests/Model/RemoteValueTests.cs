/*
 * Checks the remote settings: the default row, values fetched from the service and the parsing of
 * the rate levels. FetchedValues plays the service by answering lookups from a dictionary of
 * texts, and OverriderData copies what it can read into the record. Fetched values live in memory
 * first, so the test lets the game lose focus and disposes it before a second start reads them
 * back.
 */
using System.Globalization;
using Motovex.Data.Model.Remote;

namespace Motovex.Data.Tests.Model;

public sealed class RemoteValueTests
{
    [Fact]
    public void A_first_start_uses_the_default_row_and_writes_it_at_once()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var data = game.Remote.Data!;
        Assert.True(game.Remote.IsInitialized);
        Assert.Equal((1, 120, 3, 2, 5, 2, 5, 60, 3),
            (data.fullads_enable, data.interstitialAds_Interval, data.interstitialAds_MinLevel, data.level_gift, data.lv_adsDie, data.count_adsDie, data.lv_adsmenu, data.time_showadsmenu, data.time_load_startads));
        Assert.Equal([9, 20, 40], data.rateLevels!);
        Assert.True(File.Exists(game.RemoteFile));
        Assert.Equal(120, (int)game.Saved("RemoteData")!["interstitialAds_Interval"]!);
        // The service gets its defaults as text by key. Both key sets are sorted, because only
        // their content has to agree.
        var serviceDefaults = game.Remote.m_Default.KeyDefaults;
        Assert.Equal(RemoteKeys.All.Order(), serviceDefaults.Keys.Order());
        Assert.Equal(("0.01", "120", "9|20|40"), (serviceDefaults["taichi_Threshold"], serviceDefaults["interstitialAds_Interval"], serviceDefaults["levelRateData"]));
    }

    [Fact]
    public void Fetched_values_replace_the_record_and_survive_to_a_start_without_network()
    {
        using var folder = new TempFolder();
        using (var game = new DataGame(folder.Path).Boot().CompleteLoading())
        {
            // "seven" is no number, so lv_adsmenu keeps its default 5. 4294967301 is 2^32 + 5 and
            // fits a long; narrowed to an int it leaves 5, not the default 3.
            var fetched = new FetchedValues
            {
                ["fullads_enable"] = "0",
                ["interstitialAds_Interval"] = "90",
                ["lv_adsmenu"] = "seven",
                ["time_load_startads"] = "4294967301",
                ["levelRateData"] = "5|12|30",
                ["nitroSuggestionGap"] = "4",
            };
            game.Within(() => game.Remote.OverriderData(fetched));
            // An argument of another type changes nothing, so the checks below still find the
            // fetched values.
            game.Within(() => game.Remote.OverriderData("not the service"));
            var data = game.Remote.Data!;
            Assert.Equal((0, 90, 5, 5, 4f), (data.fullads_enable, data.interstitialAds_Interval, data.lv_adsmenu, data.time_load_startads, data.nitroSuggestionGap));
            Assert.Equal([5, 12, 30], data.rateLevels!);
            // The file still has the default 1 while the record already has 0: overriding alone
            // does not write.
            Assert.Equal(1, (int)game.Saved("RemoteData")!["fullads_enable"]!);
            game.Within(() => game.Engine.SetFocus(false));
        }
        using var offline = new DataGame(folder.Path).Boot();
        Assert.Equal((0, 90), (offline.Remote.Data!.fullads_enable, offline.Remote.Data.interstitialAds_Interval));
        Assert.Equal([5, 12, 30], offline.Remote.Data.rateLevels!);
    }

    /// <summary>
    /// One unreadable or empty piece rejects the whole text and leaves 9, 20, 40; negative numbers
    /// are accepted.
    /// </summary>
    [Theory]
    [InlineData("5|12|30", new[] { 5, 12, 30 })]
    [InlineData("5|x|30", new[] { 9, 20, 40 })]
    [InlineData("5||30", new[] { 9, 20, 40 })]
    [InlineData("", new[] { 9, 20, 40 })]
    [InlineData("-2|7", new[] { -2, 7 })]
    public void Rate_levels_are_read_whole_or_not_at_all(string text, int[] levels)
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        game.Remote.Data!.levelRateData = text;
        game.Within(game.Remote.ParseRateLevelData);
        Assert.Equal(levels, game.Remote.Data.rateLevels!);
    }

    private sealed class FetchedValues : Dictionary<string, string>, IRemoteConfigValues
    {
        /// <summary>
        /// Returns false for a missing key as well as for text that is no whole number. The value
        /// is set first because a missing key skips the parse that would otherwise assign it.
        /// </summary>
        public bool TryGetLong(string key, out long value)
        {
            value = 0;
            return TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        }

        public bool TryGetString(string key, out string value) => TryGetValue(key, out value!);
    }
}
