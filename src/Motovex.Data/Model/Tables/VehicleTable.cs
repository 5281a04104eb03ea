/*
 * Builds the vehicle catalogue from its table. Read makes the bodies, wheels and paints in turn,
 * passing one set of used ids through all three, then picks the defaults from the finished lists.
 * Each item goes through Id, which supplies the asset name that Default and the saved records
 * search by. SpoilerTable uses Cost for its prices too.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Vehicles;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Tables;

/// <summary>
/// Reads the vehicle catalogue: bodies, wheels and paints, each with an id that is unique across all three lists
/// (saved records name items by id alone), and the ids of the three defaults.
/// </summary>
internal static class VehicleTable
{
    /// <summary>
    /// Cars on a grid. The player's body and colour and a different one of each for every opponent: a catalogue with
    /// fewer bodies or colours cannot fill a race.
    /// </summary>
    public const int CarsInRace = 8;

    public static VehicleDataBase Read(TableNode root)
    {
        // Ordinal comparison keeps "Red" and "red" apart. The lists are read in the order below,
        // so an id shared by a body and a paint is reported at the paint.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var bodies = root.Items("bodies", CarsInRace).ConvertAll(node => Body(node, ids));
        var wheels = root.Items("wheels", minimum: 1).ConvertAll(node => Wheel(node, ids));
        var colors = root.Items("colors", CarsInRace).ConvertAll(node => Paint(node, ids));
        return GameAsset.Create<VehicleDataBase>("VehicleDataBase", database =>
        {
            database.vehicleBodyDatas = bodies;
            database.wheelDatas = wheels;
            database.colorDatas = colors;
            // The lists must be complete by now: each default is the very object found in its
            // list, not a copy.
            database.m_DefaultBodyData = Default(root, "defaultBody", bodies);
            database.m_DefaultWheelData = Default(root, "defaultWheel", wheels);
            database.m_DefaultColorData = Default(root, "defaultColor", colors);
        });
    }

    /// <summary>
    /// An item without a price gets the defaults of UnlockCost: cash, 1000.
    /// </summary>
    internal static UnlockCost Cost(TableNode item)
    {
        if (!item.Has("unlockCost"))
            return new UnlockCost();
        var cost = item.Field("unlockCost");
        // These fallbacks repeat the defaults of UnlockCost, so change both together. Setting only
        // useCash to false leaves the amount at 1000, then counted in advertisements.
        return new UnlockCost { useCash = cost.Bool("useCash", true), amount = cost.Int("amount", 1000, minimum: 0) };
    }

    /// <summary>
    /// Id runs before the callback, so a missing, empty or repeated id throws before the other
    /// fields are read. The three stats and the template are required as well.
    /// </summary>
    private static VehicleBodyData Body(TableNode node, HashSet<string> ids) =>
        GameAsset.Create<VehicleBodyData>(Id(node, ids), body =>
        {
            body.bodyName = node.String("name", "CAR NAME#");
            body.maxSpeed = node.Int("maxSpeed", minimum: 0);
            body.acceleration = node.Int("acceleration", minimum: 0);
            body.handling = node.Int("handling", minimum: 0);
            body.iconSprite = node.String("icon", "");
            body.vehicleBody = node.String("template");
            body.unlockCost = Cost(node);
        });

    /// <summary>
    /// Only the id and the template are required.
    /// </summary>
    private static WheelData Wheel(TableNode node, HashSet<string> ids) =>
        GameAsset.Create<WheelData>(Id(node, ids), wheel =>
        {
            wheel.wheelName = node.String("name", "");
            wheel.iconSprite = node.String("icon", "");
            wheel.wheel = node.String("template");
            wheel.unlockCost = Cost(node);
        });

    /// <summary>
    /// Both colours are required. ColorData.SetUpBlock turns the fallbacks into shader values:
    /// smoothness 0.5 gives a shininess of 10 + 0.25 × 110 = 37.5, and rimPower 2 gives a rim of
    /// 1.4 / 2 = 0.7.
    /// </summary>
    private static ColorData Paint(TableNode node, HashSet<string> ids) =>
        GameAsset.Create<ColorData>(Id(node, ids), paint =>
        {
            paint.nameColor = node.String("name", "");
            paint.iconSprite = node.String("icon", "");
            paint.m_ColorGraphicData = new ColorGraphicData
            {
                color = node.Color("color"),
                rimColor = node.Color("rimColor"),
                smoothness = node.Float("smoothness", 0.5f),
                rimPower = node.Float("rimPower", 2f),
            };
            paint.unlockCost = Cost(node);
        });

    private static string Id(TableNode node, HashSet<string> ids)
    {
        var id = node.String("id");
        if (id.Length == 0)
            throw node.Error("is empty", "id");
        // Add both tests and records the id, returning false when an earlier item has taken it.
        if (!ids.Add(id))
            throw node.Error($"\"{id}\" is used twice; ids are unique across bodies, wheels and colors", "id");
        return id;
    }

    private static T Default<T>(TableNode root, string field, List<T> items)
        where T : GameAsset
    {
        // Only the given list is searched, so a wheel's id under defaultBody is refused although
        // the catalogue holds it.
        var id = root.String(field);
        return items.Find(item => item.Name == id) ?? throw root.Error($"\"{id}\" is not in its list", field);
    }
}
