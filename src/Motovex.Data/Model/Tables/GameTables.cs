/*
 * Gathers the game's catalogues into one object, reading each from its own JSON file in a given
 * folder. Load opens a file, hands it to the reader for that table and passes the results to the
 * constructor. A fault in one table stops the load, so no partly filled set is returned.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Remote;

namespace Motovex.Data.Model.Tables;

/// <summary>Every catalogue the game's data reads, as loaded from the content tables.</summary>
public sealed record GameTables(
    VehicleDataBase Vehicles,
    SpoilerCollectionSO Spoilers,
    BattlePassDataSO BattlePass,
    DataBattlePassRewardSO DailyBonusRewards,
    CoinBonusDataSO CoinBonus,
    PlayerNameDataSO PlayerNames,
    FlagCollectionSO Flags,
    ButtonVehicleOptionUIConfig GarageButtons,
    GameRemoteDataDefault RemoteDefaults)
{
    /// <summary>
    /// File names relative to the folder given to Load.
    /// </summary>
    public const string VehiclesFile = "vehicles.json";
    public const string SpoilersFile = "spoilers.json";
    public const string BattlePassFile = "battle_pass.json";
    public const string DailyBonusFile = "daily_bonus.json";
    public const string CoinBonusFile = "coin_bonus.json";
    public const string PlayerNamesFile = "player_names.json";
    public const string FlagsFile = "flags.json";
    public const string GarageButtonsFile = "garage_buttons.json";
    public const string RemoteDefaultsFile = "remote_defaults.json";

    /// <summary>Reads and checks every table in the folder; the first fault throws, naming its file and field.</summary>
    public static GameTables Load(string folder)
    {
        // Read first because the battle-pass and daily-bonus readers below take the vehicle
        // catalogue as an argument.
        var vehicles = VehicleTable.Read(TableFile.Open(folder, VehiclesFile));
        // Arguments are evaluated from left to right, so with several faulty files the one read
        // earliest is reported: a fault in the spoilers hides one in the flags.
        return new GameTables(
            vehicles,
            SpoilerTable.Read(TableFile.Open(folder, SpoilersFile)),
            RewardTables.ReadBattlePass(TableFile.Open(folder, BattlePassFile), vehicles),
            RewardTables.ReadDailyBonus(TableFile.Open(folder, DailyBonusFile), vehicles),
            SmallTables.ReadCoinBonus(TableFile.Open(folder, CoinBonusFile)),
            SmallTables.ReadPlayerNames(TableFile.Open(folder, PlayerNamesFile)),
            SmallTables.ReadFlags(TableFile.Open(folder, FlagsFile)),
            SmallTables.ReadGarageButtons(TableFile.Open(folder, GarageButtonsFile)),
            RemoteDefaultsTable.Read(TableFile.Open(folder, RemoteDefaultsFile)));
    }
}
