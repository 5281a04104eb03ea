/*
 * Checks what a start does when the save record lacks its sections and two older preference
 * entries, user_data and Data_User, may hold the player's progress. Each test seeds those entries
 * through Older in a temporary folder, boots a DataGame on that folder and compares the resulting
 * sections with the seeded or the fresh values. The entries have to be on disk before the boot
 * under test, because the sections are filled during Boot.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;

namespace Motovex.Data.Tests.Model;

public sealed class MigrationTests
{
    /// <summary>
    /// Cash 4200 and level 17 differ from the fresh values 0 and 1, so a match proves that the
    /// entry was read.
    /// </summary>
    private const string UserData = """
        { "cash": 4200, "level": 17, "lastActiveTime": "05/30/2026 18:30:00", "dayActive": 6, "session": 31, "fullAdsCount": 9,
          "rewardAdsCount": 4, "rated": true, "rewardedAdCounters": [{ "id": "b_5", "count": 1 }],
          "vehicleArchivedData": { "unlockedBody": ["b_0", "b_2"], "currentBody": "b_2", "upgradeDatas": [{ "id": "b_2", "maxSpeedLevel": 3 }] } }
        """;

    /// <summary>
    /// Its three daily and timer dates cover a readable, an empty and an unreadable text. There is
    /// no cash or level here, so those have to come out fresh.
    /// </summary>
    private const string DataUser = """
        { "name": "Lúcia", "countryCodePlayer": "br", "count_freecash": 2, "timedailybonus": "06/02/2026 00:00:01", "count_bonus": 1,
          "timeEnd": "", "shield": 3, "nitro": 5, "freeNitro": true, "timeEndBattlepass": "06/20/2026 00:00:00",
          "batlePass": { "level_batlepass": 4, "exp_batlepass": 50 }, "lv_dailytask": 2, "ready_dailybonus": true,
          "timeEndDailyBonus": "bad", "id_spoilerCur": 1, "gift": 0.25, "rr_d1": true, "spoiler": { "unlockitem": [true, true] } }
        """;

    [Fact]
    public void A_start_without_a_record_takes_what_the_first_older_record_holds()
    {
        using var folder = new TempFolder();
        Older(folder, UserData, null);
        var said = new List<string>();
        // The log event is static, so messages logged on other threads reach this listener too;
        // only those from the booting thread count.
        var thread = Environment.CurrentManagedThreadId;
        void Listen(LogMessage m)
        {
            if (Environment.CurrentManagedThreadId == thread && m.Text.Contains("migration", StringComparison.Ordinal))
                said.Add(m.Text);
        }
        Log.MessageLogged += Listen;
        using var game = new DataGame(folder.Path).Boot();
        // The event outlives the test, so the listener is taken off again before anything is
        // checked.
        Log.MessageLogged -= Listen;
        // Each section made afresh names the older record it came from.
        Assert.Equal(["FinanceData", "GamePlayData", "GameInfoData"], said.Select(text => text.Split(' ')[0]));
        Assert.All(said, text => Assert.EndsWith("older records user_data.", text));
        // user_data has no nitro, so that wallet starts at 0 while cash takes 4200.
        Assert.Equal((17, "b_2", 4200, 0), (game.Play.CurrentLevel, game.Play.Vehicle.currentBody, game.Finance.m_Data.Cash!.Value.Value, game.Finance.m_Data.Nitro!.Value.Value));
        Assert.Equal(3, game.Play.Vehicle.upgradeDatas!.Single().maxSpeedLevel);
        var info = game.Info;
        Assert.Equal((7, 31, 9, 4, true, "b_5"), (info.DayActive, info.Session, info.FullAdsCount, info.RewardAdsCount, info.Rated, info.RewardedAdCounters!.Single().id));
        // Fields that user_data lacks keep their fresh values: empty name, country "us" and -1 for
        // the daily bonus time.
        Assert.Equal(("", "us", -1L), (info.UserName, info.CountryCodePlayer, info.TimeDailyBonus));
        Assert.False(game.Play.Data.FreeNitro);
    }

    [Fact]
    public void A_start_without_a_record_takes_what_the_second_older_record_holds()
    {
        using var folder = new TempFolder();
        Older(folder, null, DataUser);
        using var game = new DataGame(folder.Path).Boot();
        var finance = game.Finance.m_Data;
        Assert.Equal((0, 5, 3), (finance.Cash!.Value.Value, finance.Nitro!.Value.Value, finance.Shield!.Value.Value));
        var play = game.Play.Data;
        // Dates are read month first and stored as digits from year down to second: "06/20/2026
        // 00:00:00" becomes 20260620000000.
        Assert.Equal((1, true, 4, 50, 20260620000000L), (play.Level, play.FreeNitro, play.BattlePassData!.batlePass!.level_batlepass, play.BattlePassData.batlePass.exp_batlepass, play.BattlePassData.timeEndBattlePass));
        Assert.Equal(game.SpoilerFlags(true, true), play.Spoiler!.unlockitem!);
        var info = game.Info;
        Assert.Equal(("Lúcia", "br", 2, 1, 2, 1, 0.25f, true), (info.UserName, info.CountryCodePlayer, info.CountFreeCash, info.CountBonus, info.LevelDailyTask, info.IdSpoilerCur, info.Gift, info.RRD1));
        // The readable date converts, while the empty text and "bad" both give 0, not the -1 of a
        // fresh record.
        Assert.Equal((20260602000001L, 0L, 0L), (info.TimeDailyBonus, info.TimeEnd, info.TimeEndDailyBonus));
        Assert.Equal(1, info.DayActive);
    }

    [Fact]
    public void Older_records_that_do_not_parse_count_as_absent_and_are_never_changed()
    {
        using var folder = new TempFolder();
        // The first text is broken JSON; the second is valid JSON but an array instead of an
        // object. Both are passed over.
        Older(folder, "{ not json", "[1, 2]");
        using var game = new DataGame(folder.Path).Boot();
        Assert.Equal((1, 0), (game.Play.CurrentLevel, game.Finance.m_Data.Cash!.Value.Value));
        Assert.Equal("{ not json", game.Engine.Preferences.GetString("user_data"));
        Assert.Equal("[1, 2]", game.Engine.Preferences.GetString("Data_User"));
    }

    [Fact]
    public void Only_a_missing_section_reads_the_older_records()
    {
        using var folder = new TempFolder();
        // Boot alone writes a complete record, so the body stays empty. Disposing this game first
        // lets the second start read that record.
        using (new DataGame(folder.Path).Boot())
        {
        }
        Older(folder, UserData, DataUser);
        using var game = new DataGame(folder.Path).Boot();
        // Level 17, cash 4200 and the name are all ignored, since no section was missing.
        Assert.Equal((1, 0, ""), (game.Play.CurrentLevel, game.Finance.m_Data.Cash!.Value.Value, game.Info.UserName));
    }

    /// <summary>
    /// A null argument leaves that entry absent, which differs from storing an unreadable text.
    /// Save is needed because the game opens its own preferences from the folder and would not see
    /// entries held only in this object.
    /// </summary>
    private static void Older(TempFolder folder, string? userData, string? dataUser)
    {
        var preferences = new Preferences(folder.Path);
        if (userData is not null)
            preferences.SetString("user_data", userData);
        if (dataUser is not null)
            preferences.SetString("Data_User", dataUser);
        preferences.Save();
    }
}
