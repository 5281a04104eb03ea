/*
 * Turns the spoiler list into one asset, keeping the file's order because a spoiler's position is
 * its index.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Tables;

/// <summary>Reads the spoilers, in index order; the first is the one every player owns.</summary>
internal static class SpoilerTable
{
    public static SpoilerCollectionSO Read(TableNode root)
    {
        // Only the name is required: the other fields fall back to empty text or false, and a
        // missing price becomes 1000 cash through VehicleTable.Cost.
        var spoilers = root.Items("spoilers", minimum: 1).ConvertAll(node => new SpoilerData
        {
            spoilerName = node.String("name"),
            iconSprite = node.String("icon", ""),
            prefabs = node.String("template", ""),
            none = node.Bool("none", false),
            unlockCost = VehicleTable.Cost(node),
        });
        return GameAsset.Create<SpoilerCollectionSO>("SpoilerCollection", collection => collection.spoilerData = [.. spoilers]);
    }
}
