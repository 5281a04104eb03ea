using Motovex.Data.Model.Catalogues;
using Motovex.Framework.Core;
using Newtonsoft.Json;

namespace Motovex.Data.Model.Vehicles;

/// <summary>The player's cars: what is unlocked, what is in use, and each body's upgrade levels.</summary>
public sealed partial class VehicleArchivedData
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

    /// <summary>Unlocks an item of a kind unless the player has it already: a reward of an owned item adds nothing.</summary>
    public void Grant(VehiclePart part, string id)
    {
        switch (part)
        {
            case VehiclePart.Body when !IsBodyUnlock(id):
                UnlockBody(id);
                break;
            case VehiclePart.Wheel when !IsWheelUnlock(id):
                UnlockWheel(id);
                break;
            case VehiclePart.Color when !IsColorUnlock(id):
                UnlockColor(id);
                break;
        }
    }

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
