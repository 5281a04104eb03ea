namespace Motovex.Data.Model.Vehicles;

/// <summary>The kinds of item a player unlocks for the car.</summary>
public enum VehiclePart
{
    Body,
    Wheel,
    Color,
}

/// <summary>The one reading of a reward kind as a car part, shared by every reward table whose kinds name them.</summary>
public static class VehicleParts
{
    /// <summary>The part a reward kind named <c>car</c>, <c>color</c> or <c>wheel</c> unlocks; none for any other kind.</summary>
    public static VehiclePart? OfReward<TKind>(TKind kind) where TKind : struct, Enum => kind.ToString() switch
    {
        "car" => VehiclePart.Body,
        "color" => VehiclePart.Color,
        "wheel" => VehiclePart.Wheel,
        _ => null,
    };
}
