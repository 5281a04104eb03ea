using Motovex.Data.Model.Vehicles;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Catalogues;

/// <summary>One spoiler of the catalogue, identified by its index; index 0 is owned from the start.</summary>
public sealed class SpoilerData
{
    public string spoilerName = "";

    public UnlockCost unlockCost = new();

    /// <summary>Address of the icon art.</summary>
    public string iconSprite = "";

    /// <summary>Read by nothing in the game.</summary>
    public bool none;

    /// <summary>Address of the spoiler's template, mounted on the showroom car.</summary>
    public string prefabs = "";
}

/// <summary>The spoilers the garage offers.</summary>
public sealed class SpoilerCollectionSO : GameAsset
{
    public SpoilerData[] spoilerData = [];
}
