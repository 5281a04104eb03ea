using Motovex.Framework.Core;

namespace Motovex.Data.Model.Vehicles;

/// <summary>A wheel of the catalogue; its id is its asset name.</summary>
public sealed class WheelData : GameAsset
{
    public string wheelName = "";

    /// <summary>Address of the icon art.</summary>
    public string iconSprite = "";

    /// <summary>Address of the wheel's template.</summary>
    public string wheel = "";

    public UnlockCost unlockCost = new();
}
