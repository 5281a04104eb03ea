using Motovex.Framework.Core;

namespace Motovex.Data.Model.Vehicles;

/// <summary>A car body of the catalogue; its id is its asset name.</summary>
public sealed class VehicleBodyData : GameAsset
{
    public string bodyName = "CAR NAME#";

    public int maxSpeed;

    public int acceleration;

    public int handling;

    /// <summary>Address of the icon art.</summary>
    public string iconSprite = "";

    /// <summary>Address of the body's template.</summary>
    public string vehicleBody = "";

    public UnlockCost unlockCost = new();
}
