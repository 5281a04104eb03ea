namespace Motovex.Data.Model.Vehicles;

/// <summary>The kinds of item a player unlocks for the car.</summary>
public enum VehiclePart
{
    Body,
    Wheel,
    Color,
}
