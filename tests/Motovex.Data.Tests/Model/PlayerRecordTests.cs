/*
 * Checks the player record from its creation to its repair: the values of a first start, the names
 * in the save file, the clamping of bad values and the handling of a file that cannot be decoded.
 * Each test boots a DataGame on its own temporary folder, and tests about persistence dispose one
 * game before booting the next on the same folder. Expected dates rest on the default start time
 * of the test game, 1 June 2026 at 09:00. Some checks read the live record, others the saved JSON,
 * so both the memory and the file side are covered.
 */
using Motovex.Data.Persistence;
using Motovex.Framework.Core;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Tests.Model;

public sealed class PlayerRecordTests
{
    [Fact]
    public void A_first_start_writes_a_fresh_record_that_the_next_start_reads_back_unchanged()
    {
        using var folder = new TempFolder();
        string written;
        using (var game = new DataGame(folder.Path).Boot())
        {
            // Boot writes the file by itself; nothing here asks for a save.
            Assert.True(File.Exists(game.PlayerFile));
            var record = game.Player.Data!;
            var play = record.GamePlayData!;
            var info = record.GameInfoData!;
            Assert.Equal(1, play.Level);
            Assert.Equal((0, 0, 0), (record.FinanceData!.Cash!.Value.Value, record.FinanceData.Nitro!.Value.Value, record.FinanceData.Shield!.Value.Value));
            Assert.Equal(("", "us", -1L, 1), (info.UserName, info.CountryCodePlayer, info.TimeDailyBonus, info.DayActive));
            // A fresh pass has 31 flags in each of its two lists, the same length to which a
            // shorter list is later filled up.
            Assert.Equal(Enumerable.Repeat(false, 31), play.BattlePassData!.batlePass!.unlock_itemfree!);
            Assert.Equal(Enumerable.Repeat(false, 31), play.BattlePassData.batlePass.unlock_itemvip!);
            // The pass begun on 1 June ends at midnight on 1 July.
            Assert.Equal(20260701000000, play.BattlePassData.timeEndBattlePass);
            Assert.Equal(game.SpoilerFlags(true), play.Spoiler!.unlockitem!);
            Assert.Equal(("b_0", "w_0", "c_0"), (play.VehicleArchivedData!.currentBody, play.VehicleArchivedData.currentWheel, play.VehicleArchivedData.currentColor));
            Assert.Equal(["b_0"], play.VehicleArchivedData.unlockedBody!);
            // Comparing serialized text covers each written member at once, including those not
            // checked above.
            written = game.Within(() => SaveJson.Serialize(record));
        }
        using var next = new DataGame(folder.Path).Boot();
        // Both games start at the same default time, so LastActiveTime cannot make the two texts
        // differ.
        Assert.Equal(written, next.Within(() => SaveJson.Serialize(next.Player.Data)));
    }

    [Fact]
    public void The_save_file_uses_the_names_other_builds_read()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var saved = game.Saved("PlayerData")!;
        // The comparison covers order as well as names, so moving or renaming a member in the
        // model breaks this test and the format.
        Assert.Equal(["FinanceData", "GamePlayData", "GameInfoData"], saved.Properties().Select(p => p.Name));
        Assert.Equal(["IsInitialized", "Type", "Value"], ((JObject)saved["FinanceData"]!["Shield"]!).Properties().Select(p => p.Name));
        // The number tells the currencies apart: the records in these tests use 0 for cash, 1 for
        // nitro and 2 for shield.
        Assert.Equal(2, (int)saved["FinanceData"]!["Shield"]!["Type"]!);
        Assert.Equal(["Level", "FreeNitro", "VehicleArchivedData", "BattlePassData", "Spoiler"],
            ((JObject)saved["GamePlayData"]!).Properties().Select(p => p.Name));
        Assert.Equal(["upgradeDatas", "unlockedBody", "unlockedColor", "unlockedWheel", "currentBody", "currentColor", "currentWheel"],
            ((JObject)saved["GamePlayData"]!["VehicleArchivedData"]!).Properties().Select(p => p.Name));
        Assert.Equal(["timeEndBattlePass", "batlePass"], ((JObject)saved["GamePlayData"]!["BattlePassData"]!).Properties().Select(p => p.Name));
        // Only the number of members is pinned here, so adding or dropping one fails the test,
        // while a rename would pass this line.
        Assert.Equal(19, ((JObject)saved["GameInfoData"]!).Count);
        Assert.Equal(20260601090000, (long)saved["GameInfoData"]!["LastActiveTime"]!);
    }

    [Fact]
    public void A_damaged_or_partial_record_is_brought_into_range_and_valid_values_stay()
    {
        using var folder = new TempFolder();
        // This game is never booted; it only serves to write the save, so the record reaches the
        // next game unrepaired.
        using (var first = new DataGame(folder.Path))
        {
            // Each section mixes values to be kept with missing, null, negative, too large and
            // unknown ones. The free list of the pass has 40 entries, more than the usual 31, and
            // the other list has three.
            first.WriteSave("PlayerData", JObject.Parse("""
                {
                  "FinanceData": { "Cash": { "IsInitialized": true, "Type": 0, "Value": 1234 }, "Nitro": { "IsInitialized": true, "Type": 1, "Value": -7 } },
                  "GamePlayData": {
                    "Level": 0, "FreeNitro": null,
                    "VehicleArchivedData": { "unlockedBody": ["b_0", null, "b_4"], "unlockedWheel": null, "currentBody": "b_4",
                      "currentWheel": "nope", "currentColor": "w_1", "upgradeDatas": [null, { "id": "b_4", "maxSpeedLevel": -3, "accelerationLevel": 12, "handlingLevel": 5 }] },
                    "BattlePassData": { "timeEndBattlePass": 20260610000000,
                      "batlePass": { "level_batlepass": 99, "exp_batlepass": -5, "unlock_itemvip": [true, null, true], "unlock_itemfree": [true, true, true, true, true, true, true, true, true, true,
                        true, true, true, true, true, true, true, true, true, true, true, true, true, true, true, true, true, true, true, true,
                        true, true, true, true, true, true, true, true, true, true] } },
                    "Spoiler": { "unlockitem": [true, true] }
                  },
                  "GameInfoData": { "UserName": null, "CountryCodePlayer": "", "CountBonus": 99, "LevelDailyTask": -1, "IdSpoilerCur": 9,
                    "CountFreeCash": -4, "Gift": 0.5, "RewardedAdCounters": [null, { "id": "b_7", "count": 2 }], "Session": 12,
                    "LastActiveTime": 20260601080000 }
                }
                """));
        }
        using var game = new DataGame(folder.Path).Boot();
        var record = game.Player.Data!;
        Assert.Equal(1234, record.FinanceData!.Cash!.Value.Value);
        Assert.Equal(0, record.FinanceData.Nitro!.Value.Value);
        // Shield is absent from the saved record, so the repair has to create an initialized
        // wallet holding 0.
        Assert.Equal((true, 0), (record.FinanceData.Shield!.IsInitialized, record.FinanceData.Shield.Value.Value));
        var play = record.GamePlayData!;
        var vehicle = play.VehicleArchivedData!;
        Assert.Equal(1, play.Level);
        // "b_4" is among the unlocked bodies and stays. "nope" names no wheel, and "w_1" is a
        // wheel given as a color, so both fall back to the first item of their kind.
        Assert.Equal(("b_4", "w_0", "c_0"), (vehicle.currentBody, vehicle.currentWheel, vehicle.currentColor));
        // Null entries are dropped and the rest keep their order; the null wheel list below is
        // replaced by one holding the default wheel.
        Assert.Equal(["b_0", "b_4"], vehicle.unlockedBody!);
        Assert.Equal(["w_0"], vehicle.unlockedWheel!);
        var upgrade = vehicle.upgradeDatas!.Single();
        // Upgrade levels are held between 0 and 8: -3 becomes 0, 12 becomes 8 and 5 stays. Single
        // also proves that the null entry is gone.
        Assert.Equal((0, 8, 5), (upgrade.maxSpeedLevel, upgrade.accelerationLevel, upgrade.handlingLevel));
        var pass = play.BattlePassData!;
        // Level 99 is cut to 31 and experience -5 raised to 0. The short list grows from 3 to 31
        // flags, but the long one keeps its 40, so unlocked rewards are not cut off.
        Assert.Equal((31, 0, 40, 31), (pass.batlePass!.level_batlepass, pass.batlePass.exp_batlepass, pass.batlePass.unlock_itemfree!.Count, pass.batlePass.unlock_itemvip!.Count));
        Assert.Equal(20260610000000, pass.timeEndBattlePass);
        // The null flag turns into false in its place instead of being removed, since removal
        // would shift the later flags to other rewards.
        Assert.Equal([true, false, true, false], pass.batlePass.unlock_itemvip.Take(4));
        Assert.Equal(game.SpoilerFlags(true, true), play.Spoiler!.unlockitem!);
        var info = record.GameInfoData!;
        // CountBonus 99 comes down to 6, the negative counts go up to 0, and the spoiler index 9
        // becomes the last index of the table. Gift and Session were valid and stay.
        Assert.Equal(("", "us", 6, 0, game.Tables.Spoilers.spoilerData.Length - 1, 0, 0.5f, 12), (info.UserName, info.CountryCodePlayer, info.CountBonus, info.LevelDailyTask, info.IdSpoilerCur, info.CountFreeCash, info.Gift, info.Session));
        Assert.Equal("b_7", info.RewardedAdCounters!.Single().id);
        // The section exists but lacks this field, so it reads 0; the 1 of a fresh section is not
        // filled in.
        Assert.Equal(0, info.DayActive);
    }

    [Fact]
    public void Setting_the_level_tells_the_level_channel()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var heard = new List<string>();
        // The listener joins after Boot, so only the change made below is heard. The channel
        // carries the level as text.
        game.Within(() => game.Play.m_LevelChangeChannel!.OnEventRaised += heard.Add);
        game.Play.Data.Level = 12;
        Assert.Equal(["12"], heard);
        Assert.Equal(12, game.Play.CurrentLevel);
    }

    [Fact]
    public void Active_days_count_each_start_on_a_later_utc_date_once()
    {
        using var folder = new TempFolder();
        // The second start is five hours later on the same date and adds nothing. The third comes
        // nine days later and adds one, not nine, because starts on new dates are counted and not
        // the days between.
        var starts = new[] { (DataGame.DefaultStart, 1), (DataGame.DefaultStart.AddHours(5), 1), (DataGame.DefaultStart.AddDays(9), 2) };
        foreach (var (start, days) in starts)
        {
            using var game = new DataGame(folder.Path, start).Boot().CompleteLoading();
            Assert.Equal(days, game.Info.DayActive);
            // Losing focus ends each round, and the next one has to find the count on disk.
            game.Within(() => game.Engine.SetFocus(false));
        }
    }

    [Fact]
    public void A_record_that_cannot_be_decoded_is_kept_aside_and_a_fresh_one_starts()
    {
        using var folder = new TempFolder();
        // The bytes are in place before any game exists, so the boot meets them as its save file.
        File.WriteAllBytes(Path.Combine(folder.Path, "PlayerData.data"), [1, 2, 3, 4, 5]);
        using var game = new DataGame(folder.Path).Boot();
        Assert.Equal(1, game.Play.CurrentLevel);
        Assert.True(File.Exists(game.PlayerFile + SaveStore.DamagedSuffix));
        // The file holds this start's time, which shows that a fresh record was written and not
        // merely kept in memory.
        Assert.Equal(DateTimeUtil.ToLong(DataGame.DefaultStart), (long)game.Saved("PlayerData")!["GameInfoData"]!["LastActiveTime"]!);
    }
}
