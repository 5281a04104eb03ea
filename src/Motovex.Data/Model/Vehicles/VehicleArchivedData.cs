using Motovex.Data.Model.Catalogues;
using Motovex.Framework.Core;
using Newtonsoft.Json;

namespace Motovex.Data.Model.Vehicles;

/// <summary>The player's cars: what is unlocked, what is in use, and each body's upgrade levels.</summary>
public sealed class VehicleArchivedData
{
    public List<UpgradeData>? upgradeDatas;

    public List<string>? unlockedBody;

    public List<string>? unlockedColor;

    public List<string>? unlockedWheel;

    public string? currentBody;

    public string? currentColor;

    public string? currentWheel;

    [JsonIgnore]
    private VehicleDataBase m_Database = new();

    [JsonIgnore]
    private Dictionary<string, int> m_DataMapper = [];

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

    public VehicleBodyData GetVehicleBodyData(string? id) => Find(id, m_Database.vehicleBodyDatas, m_Database.DefaultBody());

    public WheelData GetWheelData(string? id) => Find(id, m_Database.wheelDatas, m_Database.DefaultWheel());

    public ColorData GetColorData(string? id) => Find(id, m_Database.colorDatas, m_Database.DefaultColor());

    public void GetCurrentUserVehicleData(out VehicleBodyData body, out WheelData wheel, out ColorData color)
    {
        body = GetVehicleBodyData(currentBody);
        wheel = GetWheelData(currentWheel);
        color = GetColorData(currentColor);
    }

    /// <summary>The current body's upgraded stats; its upgrade record, made with levels 0 on first ask, is returned.</summary>
    public UpgradeData GetCurrentUserVehicleProperty(out int maxSpeed, out int acceleration, out int handling)
    {
        var body = GetVehicleBodyData(currentBody);
        var upgrades = upgradeDatas ??= [];
        UpgradeData? upgrade = null;
        foreach (var candidate in upgrades)
        {
            if (string.Equals(candidate.id, currentBody, StringComparison.Ordinal))
            {
                upgrade = candidate;
                break;
            }
        }
        if (upgrade is null)
        {
            upgrade = new UpgradeData { id = currentBody ?? "" };
            upgrades.Add(upgrade);
        }
        maxSpeed = VehicleUpgradeUtility.GetSpeed(body.maxSpeed, upgrade.maxSpeedLevel);
        acceleration = VehicleUpgradeUtility.GetAccelration(body.acceleration, upgrade.accelerationLevel);
        handling = VehicleUpgradeUtility.GetHandling(body.handling, upgrade.handlingLevel);
        return upgrade;
    }

    /// <summary>Each item becomes current only when it is unlocked; the others stay.</summary>
    public void SetCurrent(string body, string wheel, string color)
    {
        if (IsBodyUnlock(body))
            currentBody = body;
        if (IsWheelUnlock(wheel))
            currentWheel = wheel;
        if (IsColorUnlock(color))
            currentColor = color;
    }

    public bool IsBodyUnlock(string id) => Contains(unlockedBody, id);

    public bool IsWheelUnlock(string id) => Contains(unlockedWheel, id);

    public bool IsColorUnlock(string id) => Contains(unlockedColor, id);

    /// <summary>Adds the id without checking for a duplicate; callers test first.</summary>
    public void UnlockBody(string id) => (unlockedBody ??= []).Add(id);

    public void UnlockWheel(string id) => (unlockedWheel ??= []).Add(id);

    public void UnlockColor(string id) => (unlockedColor ??= []).Add(id);

    public string CurrentBody() => currentBody ?? "";

    public string CurrentWheel() => currentWheel ?? "";

    public string CurrentColor() => currentColor ?? "";

    private T Find<T>(string? id, List<T> items, T fallback)
        where T : GameAsset
    {
        if (id is null || !m_DataMapper.TryGetValue(id, out var index))
            return fallback;
        // The map holds all three kinds; an id of another kind is no item of this one.
        return index < items.Count && items[index].Name == id ? items[index] : fallback;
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

    private static bool Contains(List<string>? list, string id)
    {
        if (list is null)
            return false;
        foreach (var entry in list)
        {
            if (string.Equals(entry, id, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
