using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Tables;
using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Data.Boot;

/// <summary>
/// Registers the game's data assets, wired to each other and to the catalogues, at <see cref="DataAddresses"/>.
/// Each asset is made on its first load in a run. The records and catalogues refer to each other only through the
/// catalogue objects given, so loading any one of them never loops back to itself.
/// </summary>
public static class DataAssets
{
    public static void Register(AssetCatalog catalog, GameTables tables)
    {
        RegisterCatalogues(catalog, tables);
        catalog.RegisterAsset<StringEventChannelSO>(DataAddresses.LevelChangeChannel);
        catalog.RegisterAsset<FinanceDataSO>(DataAddresses.FinanceData);
        catalog.RegisterAsset<GamePlayDataSO>(DataAddresses.GamePlayData, play =>
        {
            play.m_BattlePassData = tables.BattlePass;
            play.m_VehicleDataBase = tables.Vehicles;
            play.m_Spoiler = tables.Spoilers;
            play.m_LevelChangeChannel = catalog.Load<StringEventChannelSO>(DataAddresses.LevelChangeChannel);
        });
        catalog.RegisterAsset<GameInfoDataSO>(DataAddresses.GameInfoData, info =>
        {
            info.m_CoinBonusData = tables.CoinBonus;
            info.m_DailyBonusRewards = tables.DailyBonusRewards;
            info.m_Spoiler = tables.Spoilers;
        });
        catalog.RegisterAsset<PlayerDataSO>(DataAddresses.PlayerData, player =>
        {
            player.m_Path = DataAddresses.PlayerDataFile;
            player.m_FinanceData = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData);
            player.m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
            player.m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData);
        });
        catalog.RegisterAsset<GameRemoteDataSO>(DataAddresses.GameRemoteData, remote =>
        {
            remote.m_Path = DataAddresses.RemoteDataFile;
            remote.m_Default = tables.RemoteDefaults;
        });
        catalog.RegisterAsset<EconomicDataSO>(DataAddresses.EconomicData, economy =>
        {
            economy.m_FinanceData = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData);
            economy.m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
            economy.m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData);
        });
    }

    /// <summary>Adds the local data manager that loads both records, wired from the catalog, to an object.</summary>
    public static GameLocalSyncDataManager AddLocalDataManager(SceneObject holder, AssetCatalog catalog)
    {
        var manager = holder.AddComponent<GameLocalSyncDataManager>();
        manager.m_GameLocalSyncData =
        [
            catalog.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData),
            catalog.Load<PlayerDataSO>(DataAddresses.PlayerData),
        ];
        return manager;
    }

    /// <summary>Adds the application manager, wired from the catalog, to an object.</summary>
    public static GameManager AddGameManager(SceneObject holder, AssetCatalog catalog)
    {
        var manager = holder.AddComponent<GameManager>();
        manager.m_PlayerData = catalog.Load<PlayerDataSO>(DataAddresses.PlayerData);
        manager.m_GameRemote = catalog.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData);
        manager.m_CoinBonusData = catalog.Load<CoinBonusDataSO>(DataAddresses.CoinBonus);
        return manager;
    }

    /// <summary>
    /// Makes the run's prize pools, wired from the catalog, in the active scene; they wake, and fill, once placed, so
    /// the player record must be loaded first.
    /// </summary>
    public static RuntimeData CreateRuntimeData(AssetCatalog catalog)
    {
        var holder = new SceneObject(nameof(RuntimeData));
        var runtime = holder.AddComponent<RuntimeData>();
        runtime.m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
        runtime.vehicleDataBase = catalog.Load<VehicleDataBase>(DataAddresses.VehicleDataBase);
        Motovex.Engine.Engine.Current.Scenes.ActiveScene.Add(holder);
        return runtime;
    }

    private static void RegisterCatalogues(AssetCatalog catalog, GameTables tables)
    {
        catalog.Register(DataAddresses.VehicleDataBase, () => tables.Vehicles);
        catalog.Register(DataAddresses.Spoilers, () => tables.Spoilers);
        catalog.Register(DataAddresses.DailyBonusRewards, () => tables.DailyBonusRewards);
        catalog.Register(DataAddresses.PlayerNames, () => tables.PlayerNames);
        catalog.Register(DataAddresses.Flags, () => tables.Flags);
        catalog.Register(DataAddresses.GarageButtons, () => tables.GarageButtons);
        catalog.Register(DataAddresses.GameRemoteDataDefault, () => tables.RemoteDefaults);
        catalog.Register(DataAddresses.BattlePass, () =>
        {
            tables.BattlePass.m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
            return tables.BattlePass;
        });
        catalog.Register(DataAddresses.CoinBonus, () =>
        {
            tables.CoinBonus.m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData);
            return tables.CoinBonus;
        });
    }
}
