/*
 * Holds the keys that DataAssets registers assets under and later loads them by, so both sides use
 * one constant and cannot differ by a typo. Each address must stay distinct. The last two
 * constants are not addresses: they become the m_Path of the player and remote records.
 */
namespace Motovex.Data.Boot;

/// <summary>Where the game's data assets are registered in the asset catalog.</summary>
public static class DataAddresses
{
    public const string PlayerData = "data/PlayerData";
    public const string FinanceData = "data/FinanceData";
    public const string GamePlayData = "data/GamePlayData";
    public const string GameInfoData = "data/GameInfoData";
    public const string GameRemoteData = "data/GameRemoteData";
    public const string GameRemoteDataDefault = "data/GameRemoteDataDefault";
    public const string EconomicData = "data/EconomicData";
    public const string LevelChangeChannel = "data/LevelChangeChannel";
    public const string VehicleDataBase = "data/VehicleDataBase";
    public const string Spoilers = "data/SpoilerCollection";
    /// <summary>
    /// Loading this also loads GamePlayData and wires it into the battle pass table; CoinBonus does
    /// the same with GameInfoData.
    /// </summary>
    public const string BattlePass = "data/BattlePassData";
    public const string DailyBonusRewards = "data/DailyBonusRewards";
    public const string CoinBonus = "data/CoinBonusData";
    public const string PlayerNames = "data/PlayerNameData";
    public const string Flags = "data/FlagCollection";
    public const string GarageButtons = "data/ButtonVehicleOptionUIConfig";

    /// <summary>Save-file names, without the ".data" the store adds.</summary>
    public const string PlayerDataFile = "PlayerData";
    public const string RemoteDataFile = "RemoteData";
}
