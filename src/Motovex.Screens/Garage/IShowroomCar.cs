using Motovex.Data.Model.Vehicles;

namespace Motovex.Screens.Garage;

/// <summary>
/// What the garage asks of the showroom car: show a body, wheels or paint, turn on its platform, and play the
/// upgrade burst. The showroom car itself lives with the car assembly.
/// </summary>
public interface IShowroomCar
{
    bool rotateEnabled { get; set; }

    void UpdateVehicle(VehicleBodyData body);

    void UpdateWheel(WheelData wheel);

    void UpdateColor(ColorData color);

    /// <summary>Shows the spoiler of that index, and only it; the first is none.</summary>
    void UpdateSpoiler(int index);

    /// <summary>Turns the car to a heading in degrees about the vertical axis, for the post-race upgrade step.</summary>
    void FaceHeading(float degrees);

    void PlayUpgrade();

    void SetVisible(bool visible);
}
