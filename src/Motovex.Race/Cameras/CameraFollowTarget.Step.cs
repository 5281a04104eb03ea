/*
 * Turns a car's movement state into the chase camera's pose and blur, once per movement step. Step
 * eases an offset rotation and a look rotation kept on the VehicleMovement, so both carry over
 * between steps. It then passes the resulting pose to UpdateTargetTransform, either snapped or
 * eased over StepSeconds. The look direction starts from the camera's present position, so it is
 * computed before the rig moves. Blur comes last and depends only on surface speed and the
 * player's nitro.
 */
using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Race.Drivers;
using Motovex.Race.Road;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Cameras;

public sealed partial class CameraFollowTarget
{
    /// <summary>Surface speed in m/s up to which there is no blur, and the rise of its share per m/s above it.</summary>
    public const float BlurFromSpeed = 20f;

    public const float BlurPerSpeed = 0.04f;

    /// <summary>The blur's mix during the nitro.</summary>
    public const float NitroBlurFade = 2f;

    /// <summary>The movement's step of the car that drives this camera: the target pose, the rig's easing and the blur.</summary>
    public void Step(VehicleMovement movement)
    {
        // Both values are slerp shares per step: after being lowered they climb back by RampStep,
        // and at 1 the rotation reaches its goal within the step.
        movement.cameraOffsetRotationSpeed = MathF.Min(movement.cameraOffsetRotationSpeed + RampStep, 1f);
        movement.cameraTargetRotationSpeed = MathF.Min(movement.cameraTargetRotationSpeed + RampStep, 1f);
        movement.cameraOffsetRotation = Rotations.Slerp(movement.cameraOffsetRotation, movement.projectRotation, movement.cameraOffsetRotationSpeed);
        var up = movement.targetUp = movement.cameraOffsetRotation.Up();
        movement.cameraTargetPosition = movement.vehiclePosition + Vector3.Transform(offset, movement.cameraOffsetRotation);

        var points = movement.roadPoints;
        // Needs at least one road point, since Math.Clamp throws when the maximum falls below the
        // minimum.
        var current = Math.Clamp(movement.currentPointIndex, 0, points.Length - 1);
        var dist = movement.progress - points[current].progress;
        // One second of travel at the present speed, kept within the look-ahead limits.
        var ahead = dist + Math.Clamp(movement.surfaceSpeed, MinLookAhead, MaxLookAhead);
        RoadWalk.Forward(points, current, ahead, out var lookPoint, out _);
        lookPoint += movement.fromTargetToLateralPosition;
        var lookDir = (lookPoint - m_Transform.LocalPosition).NormalizedOrZero(1e-5f);
        var look = lookDir == Vector3.Zero ? movement.cameraTargetRotation : Rotations.LookRotation(lookDir, up);
        movement.cameraTargetRotation = Rotations.Slerp(movement.cameraTargetRotation, look, movement.cameraTargetRotationSpeed);

        if (movement.isForceGround)
        {
            // A respawned player car sets this flag; using the uneased rotations avoids a sweep
            // across the track, and clearing it limits the snap to one step.
            movement.isForceGround = false;
            UpdateTargetTransform(movement.vehiclePosition + Vector3.Transform(offset, movement.projectRotation), look);
        }
        else
        {
            var side = Vector3.Cross(lookDir, up);
            var q = Vector3.Transform(movement.vehiclePosition - movement.cameraTargetPosition, Quaternion.Inverse(movement.cameraTargetRotation));
            movement.cameraTargetPosition -= side * (q.X * SideFollow);
            // With a limit of -20, a car seen at -30 gives -10, and the view tilts down by those
            // 10 degrees.
            var pitch = MathF.Atan2(q.Y, q.Z) * MathEx.Rad2Deg - movement.cameraLimitBottomAngle;
            if (pitch < 0f && side != Vector3.Zero)
                movement.cameraTargetRotation = Rotations.AngleAxis(pitch, Vector3.Normalize(side)) * movement.cameraTargetRotation;
            UpdateTargetTransform(movement.cameraTargetPosition, movement.cameraTargetRotation, StepSeconds);
        }
        UpdateBlur(movement.fastMotionBlur, movement.surfaceSpeed);
    }

    /// <summary>No blur up to 20 m/s, full from 45; the nitro blurs hardest.</summary>
    public static (float Distance, float Fade) BlurFor(float surfaceSpeed, bool nitro)
    {
        if (nitro)
            return (0f, NitroBlurFade);
        // At 30 m/s the share is 10 * 0.04 = 0.4.
        var k = MathEx.Clamp01((surfaceSpeed - BlurFromSpeed) * BlurPerSpeed);
        return (MobileMotionBlur.MaxDistance * k, k);
    }

    private static void UpdateBlur(MobileMotionBlur? motionBlur, float surfaceSpeed)
    {
        if (motionBlur is null)
            return;
        var (distance, fade) = BlurFor(surfaceSpeed, PlayerCarController.Instance?.check_nitro ?? false);
        motionBlur.distance = distance;
        motionBlur.fade = fade;
    }
}
