using Motovex.Data.Model.Catalogues;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Vehicles;

public sealed partial class VehicleArchivedData
{
    /// <summary>
    /// Binds the catalogue and repairs the record: current items that are missing, unknown or of another kind become
    /// the defaults, lists are created and cleared of empty entries, an empty unlocked list owns its current item, and
    /// upgrade levels are brought into 0 to <see cref="VehicleUpgradeUtility.MaxLevel"/>.
    /// </summary>
    public void VerifyData(VehicleDataBase dataBase)
    {
        m_Database = dataBase;
        m_DataMapper = dataBase.GetMapper();
        currentBody = Known(currentBody, dataBase.vehicleBodyDatas, dataBase.DefaultBody());
        currentWheel = Known(currentWheel, dataBase.wheelDatas, dataBase.DefaultWheel());
        currentColor = Known(currentColor, dataBase.colorDatas, dataBase.DefaultColor());
        upgradeDatas = Cleaned(upgradeDatas);
        unlockedBody = Cleaned(unlockedBody);
        unlockedColor = Cleaned(unlockedColor);
        unlockedWheel = Cleaned(unlockedWheel);
        OwnCurrent(unlockedBody, currentBody);
        OwnCurrent(unlockedColor, currentColor);
        OwnCurrent(unlockedWheel, currentWheel);
        foreach (var upgrade in upgradeDatas)
            Repair(upgrade);
    }

    private string Known<T>(string? id, List<T> items, T fallback)
        where T : GameAsset
    {
        if (string.IsNullOrEmpty(id))
            return fallback.Name;
        return Find(id, items, fallback).Name;
    }

    private static List<T> Cleaned<T>(List<T>? list)
        where T : class
    {
        if (list is null)
            return [];
        list.RemoveAll(static entry => entry is null);
        return list;
    }

    private static void OwnCurrent(List<string> unlocked, string current)
    {
        if (unlocked.Count == 0)
            unlocked.Add(current);
    }

    private static void Repair(UpgradeData upgrade)
    {
        upgrade.id ??= "";
        upgrade.maxSpeedLevel = Math.Clamp(upgrade.maxSpeedLevel, 0, VehicleUpgradeUtility.MaxLevel);
        upgrade.accelerationLevel = Math.Clamp(upgrade.accelerationLevel, 0, VehicleUpgradeUtility.MaxLevel);
        upgrade.handlingLevel = Math.Clamp(upgrade.handlingLevel, 0, VehicleUpgradeUtility.MaxLevel);
    }
}
