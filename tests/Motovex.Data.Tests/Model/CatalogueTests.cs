/*
 * Checks the content tables both as shipped and when spoiled, then two data assets that use them
 * in a running game. The fault tests copy the shipped tables to a temporary folder, change one of
 * them and expect GameTables.Load to throw a ContentTableException that names the file and field.
 * The last two tests boot a DataGame and check the battle pass bar and the coin bonus timer
 * through the game's state.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Tables;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Tests.Model;

public sealed class CatalogueTests
{
    [Fact]
    public void The_shipped_tables_hold_every_catalogue_the_game_reads()
    {
        var tables = GameTables.Load(DataGame.TablesFolder);
        // These counts and names pin the shipped content, so a deliberate change to the tables has
        // to be made here too.
        Assert.Equal((10, 8, 12), (tables.Vehicles.Body().Count, tables.Vehicles.Wheel().Count, tables.Vehicles.Color().Count));
        Assert.Equal(("b_0", "w_0", "c_0"), (tables.Vehicles.DefaultBody().Name, tables.Vehicles.DefaultWheel().Name, tables.Vehicles.DefaultColor().Name));
        Assert.Equal((5, 31, 31, 31), (tables.Spoilers.spoilerData.Length, tables.BattlePass.GetTotalLevel(), tables.BattlePass.RewardFreeData().dataReward.Length, tables.BattlePass.RewardVipData().dataReward.Length));
        Assert.Equal((60, 30), (tables.PlayerNames.namePlayer.Distinct().Count(), tables.Flags.countryCodes.Length));
        Assert.True(tables.Flags.Contains("us"));
        Assert.Equal((true, 1000), (tables.Vehicles.DefaultBody().unlockCost.useCash, tables.Vehicles.DefaultBody().unlockCost.amount));
        Assert.Single(tables.RemoteDefaults.Default);
    }

    /// <summary>
    /// Each row gives a file, the JSON path to spoil, the new value as JSON text, and the start of
    /// the expected message. Text values therefore carry their own quotes, while -5 and null do
    /// not. The "xx" row has a well-formed code, but it replaces the list's "us", so the complaint
    /// is about the whole list and not about the entry.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "vehicles.json", "$.bodies[2].maxSpeed", "\"fast\"", "vehicles.json: bodies[2].maxSpeed: is the text \"fast\", not a whole number" },
        { "vehicles.json", "$.wheels[1].id", "\"b_3\"", "vehicles.json: wheels[1].id: \"b_3\" is used twice" },
        { "vehicles.json", "$.defaultColor", "\"c_99\"", "vehicles.json: defaultColor: \"c_99\" is not in its list" },
        { "vehicles.json", "$.colors[4].rimColor", "\"pink\"", "vehicles.json: colors[4].rimColor: \"pink\" is not a colour" },
        { "vehicles.json", "$.bodies[0].template", "null", "vehicles.json: bodies[0].template: is missing" },
        { "battle_pass.json", "$.experience", "[100, 200]", "battle_pass.json: experience: has 2 entries; at least 31 are needed" },
        { "battle_pass.json", "$.vip[5].id", "\"b_77\"", "battle_pass.json: vip[5].id: \"b_77\" is no car of the vehicle catalogue" },
        { "daily_bonus.json", "$.rewards[0].kind", "\"gems\"", "daily_bonus.json: rewards[0].kind: \"gems\" is none of cash, car, color, wheel" },
        { "coin_bonus.json", "$.rungs[1].minutes", "-5", "coin_bonus.json: rungs[1].minutes: is -5; it must be at least 0" },
        { "flags.json", "$.flags[0].code", "\"xx\"", "flags.json: flags: has no \"us\"" },
        { "flags.json", "$.flags[3].code", "\"USA\"", "flags.json: flags[3].code: \"USA\" is not two lower-case letters" },
        { "player_names.json", "$.names[10]", "\"  \"", "player_names.json: names[10]: is empty" },
        { "remote_defaults.json", "$.Default[0].level_gift", "null", "remote_defaults.json: Default[0].level_gift: is missing" },
        { "spoilers.json", "$.spoilers", "[]", "spoilers.json: spoilers: has 0 entries; at least 1 are needed" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_table_is_refused_with_its_file_and_field(string file, string path, string value, string message)
    {
        using var folder = CopyOfTables();
        var table = JObject.Parse(File.ReadAllText(folder.File(file)));
        // The path has to exist in the shipped table, or SelectToken returns null and the test
        // fails here. Parsing "null" gives a JSON null that stays in the file, so those rows show
        // that an explicit null counts as missing.
        table.SelectToken(path)!.Replace(JToken.Parse(value));
        File.WriteAllText(folder.File(file), table.ToString());
        var error = Assert.Throws<ContentTableException>(() => GameTables.Load(folder.Path));
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        Assert.Equal(file, error.File);
    }

    [Theory]
    [InlineData("bodies")]
    [InlineData("colors")]
    public void A_vehicle_catalogue_too_small_for_eight_cars_is_refused(string list)
    {
        using var folder = CopyOfTables();
        var table = JObject.Parse(File.ReadAllText(folder.File("vehicles.json")));
        var items = (JArray)table[list]!;
        // Seven is one below the required eight. Entries go from the end, so those that stay keep
        // their indexes.
        while (items.Count > 7)
            items.RemoveAt(items.Count - 1);
        File.WriteAllText(folder.File("vehicles.json"), table.ToString());
        var error = Assert.Throws<ContentTableException>(() => GameTables.Load(folder.Path));
        Assert.StartsWith($"vehicles.json: {list}: has 7 entries; at least 8 are needed", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_that_is_no_json_or_is_missing_is_named()
    {
        using var folder = CopyOfTables();
        File.WriteAllText(folder.File("coin_bonus.json"), "{ \"rungs\": [ { \"coin\": 1, ");
        Assert.StartsWith("coin_bonus.json: rungs[0].coin: is not valid JSON at line 1", Assert.Throws<ContentTableException>(() => GameTables.Load(folder.Path)).Message, StringComparison.Ordinal);
        File.Delete(folder.File("coin_bonus.json"));
        Assert.StartsWith("coin_bonus.json: cannot be read", Assert.Throws<ContentTableException>(() => GameTables.Load(folder.Path)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_battle_pass_bar_takes_every_level_the_experience_pays_for()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var bar = game.Load<BattlePassDataSO>("data/BattlePassData");
        var pass = game.Play.Data.BattlePassData!.batlePass!;
        var needs = bar.m_ExpBattlePass;
        pass.level_batlepass = 3;
        // Exactly enough for two steps: needs[3] pays for level 4 and needs[4] for level 5, which
        // leaves 0 towards needs[5]. UpdateContentBar changes the level and experience of the pass
        // itself, besides returning the text and fill.
        pass.exp_batlepass = needs[3] + needs[4];
        bar.UpdateContentBar(out var text, out var fill);
        Assert.Equal((5, 0, $"0/{needs[5]}", 0f), (pass.level_batlepass, pass.exp_batlepass, text, fill));
        // Half the need is an integer division, so the expected fill repeats it: a need of 25
        // would give 12/25, not 0.5.
        pass.IncreaseExp(needs[5] / 2);
        bar.UpdateContentBar(out _, out fill);
        Assert.Equal((float)(needs[5] / 2) / needs[5], fill);
        pass.level_batlepass = 30;
        // The step from 30 reaches 31, the last level. The 5 left over stay on the pass, but the
        // bar shows "Max" and is full, as there is no further need to measure them against.
        pass.exp_batlepass = needs[30] + 5;
        bar.UpdateContentBar(out text, out fill);
        Assert.Equal((31, 5, "Max", 1f), (pass.level_batlepass, pass.exp_batlepass, text, fill));
    }

    [Fact]
    public void The_coin_bonus_is_due_after_the_current_rung_wait_and_not_after_the_last()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var bonus = game.Load<CoinBonusDataSO>("data/CoinBonusData");
        game.Info.CountBonus = 2;
        game.Within(bonus.AddTimeBonus);
        // Times are stored as digits in the order year, month, day, hour, minute, second, so this
        // is 09:30:00 on 1 June 2026.
        Assert.Equal(20260601093000, game.Info.TimeEnd);
        // A count equal to the length is past the last rung, so there is no wait to add. The clock
        // moves on two hours so that a newly computed end would differ from the old one.
        game.Info.CountBonus = bonus.CoinBonus.Length;
        game.Host.ClockOffsetSeconds = 7200;
        game.Within(bonus.AddTimeBonus);
        Assert.Equal(20260601093000, game.Info.TimeEnd);
    }

    /// <summary>
    /// The caller owns the returned folder and must dispose it.
    /// </summary>
    private static TempFolder CopyOfTables()
    {
        var folder = new TempFolder();
        foreach (var file in Directory.GetFiles(DataGame.TablesFolder))
            File.Copy(file, folder.File(Path.GetFileName(file)));
        return folder;
    }
}
