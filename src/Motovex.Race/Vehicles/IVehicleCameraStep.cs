namespace Motovex.Race.Vehicles;

/// <summary>
/// The camera's part of the movement step of the one car that carries the camera: the rig's target pose and the
/// motion-blur values, computed from the movement's state at the end of its step.
/// </summary>
public interface IVehicleCameraStep
{
    void Step(VehicleMovement movement);

    /// <summary>Tangent of half the camera's field of view.</summary>
    float HalfFieldOfViewTangent { get; }
}
