using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Race.Vehicles;

public sealed partial class VehicleMovement
{
    /// <summary>Metres the ray searches down for the road at the teleport's destination.</summary>
    private const float TeleportRayLength = 20f;

    /// <summary>
    /// Puts the car on another road point, within 1 m of the centre line, on the road surface when a ray finds it
    /// there. Nothing happens for an index off the road or the car's own point.
    /// </summary>
    public void Teleport(int roadPointIndex)
    {
        if (roadPointIndex < 0 || roadPointIndex >= roadPoints.Length || roadPointIndex == currentPointIndex)
            return;
        SetCurrentRoadPointIndex(roadPointIndex);
        var point = roadPoints[roadPointIndex];
        var up = point.rotation.Up();
        var right = point.rotation.Right();
        var wheelRadius = vehicle is { driveWheel.Length: > 0 } ? vehicle.driveWheel[0].Radius : 0f;
        var contact = vehicle?.body?.GetContactWheelPointOffset(wheelRadius) ?? wheelRadius;
        currentLateralOffset = Math.Clamp(currentLateralOffset, -1f, 1f);
        var origin = point.position + up + right * currentLateralOffset;
        Vector3 position;
        Quaternion rotation;
        if (Engine.Physics.Raycast(origin, -up, TeleportRayLength, roadLayerBitmask, out var hit))
        {
            position = hit.Point + hit.Normal * (contact + 0.5f);
            rotation = Rotations.LookRotation(point.rotation.Forward(), hit.Normal);
        }
        else
        {
            position = point.position + up * wheelRadius + right * currentLateralOffset;
            rotation = point.rotation;
        }
        targetRigidbody?.SetPose(position, rotation);
    }
}
