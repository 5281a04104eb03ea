using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Cameras;
using Motovex.Race.Road;

namespace Motovex.Race.Vehicles;

/// <summary>
/// Keeps a car on the flattened road. Each physics step, after the wheel drive, it finds the car's place on the road,
/// decides whether it has fallen off, re-aims its velocity at a point ahead at the lateral offset its controller asks
/// for, caps the speed, turns the body along the road and applies the car's own gravity. Steering is a lateral target
/// in metres, not a wheel angle.
/// </summary>
public sealed partial class VehicleMovement : Component
{
    /// <summary>Share of the correction ramps regained per step.</summary>
    private const float RampStep = 0.04f;

    /// <summary>Metres per second squared along the car's gravity direction.</summary>
    private const float Gravity = 25f;

    /// <summary>Metres per second squared of the gravity of a car that is out of control.</summary>
    private const float UncontrolledGravity = 30f;

    /// <summary>Beyond this many half-widths off the centre line a car has left the road.</summary>
    private const float FallOffHalfWidths = 1.6f;

    /// <summary>Metres below the section at which a car has fallen through.</summary>
    private const float FallOffDepth = -4f;

    /// <summary>Share of the sideways velocity lost per second while the car has no target: keeps jumps and pipes.</summary>
    private const float UncontrolledSideDamping = 10f;

    /// <summary>The speed blur the camera's step feeds; empty on every car but the camera's.</summary>
    public MobileMotionBlur? fastMotionBlur;

    public WheelVehicle? vehicle;

    public int currentPointIndex;

    public RoadPoint[] roadPoints = [];

    public RoadLateral[] roadLaterals = [];

    public Rigidbody? targetRigidbody;

    /// <summary>Speed cap, metres per second.</summary>
    public float maxSpeed = 100f;

    public float maxSpeedFactor = 1f;

    public float maxLateralOffset;

    public float targetLateralOffset;

    public float currentLateralOffset;

    public float targetLateralOffsetSmooth;

    public bool useTargetLateralOffset;

    public Vector3 fromTargetToLateralPosition;

    public float surfaceSpeed;

    public float progress;

    /// <summary>The camera's share of the step; empty on every car but the camera's.</summary>
    public IVehicleCameraStep? cameraFollowTarget;

    public float cameraLimitBottomAngle = -45f;

    public bool isCameraControl;

    public bool isForceGround;

    public Vector3 vehiclePosition;

    public Vector3 targetRight;

    public Vector3 targetForward;

    public Vector3 targetUp = Vectors.Up;

    public Vector3 gravityDirection = -Vectors.Up;

    public Quaternion projectRotation = Quaternion.Identity;

    public float fixRotationSpeed = 1f;

    public float fixVelocitySpeed = 1f;

    public float cameraOffsetRotationSpeed = 1f;

    public float cameraTargetRotationSpeed = 1f;

    public Vector3 cameraTargetPosition;

    public Quaternion cameraOffsetRotation = Quaternion.Identity;

    public Quaternion cameraTargetRotation = Quaternion.Identity;

    public float camereHaflFOVTan;

    /// <summary>Raised when the car leaves the road; the car's actor kills it.</summary>
    public Action? OnFallOutOfRoad;

    public int roadLayerBitmask;

    public Quaternion previousTargetRotation = Quaternion.Identity;

    protected override void Start()
    {
        currentPointIndex = 0;
        DropTarget();
        roadLayerBitmask = 1 << Layers.NameToLayer("Road");
    }

    /// <summary>The body's velocity gains the pull of an uncontrolled car, towards the road's down.</summary>
    public void ApplyGravity()
    {
        if (targetRigidbody is null)
            return;
        var velocity = targetRigidbody.Velocity - targetUp * (UncontrolledGravity * Engine.Time.FixedDeltaTime);
        targetRigidbody.Velocity = DampSideways(velocity, always: true);
        targetRigidbody.LevellingUp = targetUp;
    }

    public void ResetState()
    {
        if (MapSplineManager.current is { } road)
        {
            roadPoints = road.roadPoints;
            roadLaterals = road.roadLaterals;
        }
        useTargetLateralOffset = false;
        // The car is being placed and stands still: nothing that reads its speed (speed lines, the gauge) may go on
        // showing the speed it last had in the race.
        surfaceSpeed = 0f;
    }

    public void SetCurrentRoadPointIndex(int roadPointIndex)
    {
        currentPointIndex = roadPointIndex;
        if (roadPointIndex >= 0 && roadPointIndex < roadPoints.Length)
            progress = roadPoints[roadPointIndex].progress;
    }

    public void SetStartRotation(Quaternion value)
    {
        projectRotation = value;
        targetUp = value.Up();
    }

    public void SetTargetLateralOffset(float value) => targetLateralOffset = value;

    public void SetTargetLateralOffsetNormalized(float value) => targetLateralOffset = maxLateralOffset * value;

    /// <summary>The measured offset in half-widths; 0 until the car knows the half-width of its road.</summary>
    public float GetCurrentLateralOffsetNormalized() => maxLateralOffset > 0f ? currentLateralOffset / maxLateralOffset : 0f;

    public float GetSurfaceSpeed() => surfaceSpeed;

    public void GetCurrentPointTransform(out Vector3 position, out Quaternion rotation)
    {
        var point = roadPoints[Math.Clamp(currentPointIndex, 0, roadPoints.Length - 1)];
        position = point.position;
        rotation = point.rotation;
    }

    public float GetPositionAndRotationFromCurrentPoint(out Vector3 position, out Quaternion rotation, float distanceValue) =>
        RoadWalk.Forward(roadPoints, currentPointIndex, distanceValue, out position, out rotation);

    public Quaternion GetRotationFromCurrentPoint(float distanceValue)
    {
        RoadWalk.Forward(roadPoints, currentPointIndex, distanceValue, out _, out var rotation);
        return rotation;
    }

    public Vector3 GetPositionFromCurrentPoint(float distanceValue)
    {
        RoadWalk.Forward(roadPoints, currentPointIndex, distanceValue, out var position, out _);
        return position;
    }

    public void SetControlledCamera(IVehicleCameraStep cam)
    {
        cameraFollowTarget = cam;
        camereHaflFOVTan = cam.HalfFieldOfViewTangent;
    }

    /// <summary>Forgets the target, so the next step on a spline adopts the measured offset, and zeroes the ramps.</summary>
    private void DropTarget()
    {
        useTargetLateralOffset = false;
        fixRotationSpeed = fixVelocitySpeed = cameraOffsetRotationSpeed = cameraTargetRotationSpeed = 0f;
    }

    private Vector3 DampSideways(Vector3 velocity, bool always)
    {
        if (useTargetLateralOffset && !always)
            return velocity;
        var share = MathF.Min(UncontrolledSideDamping * Engine.Time.FixedDeltaTime, 1f);
        return velocity - targetRight * (Vector3.Dot(velocity, targetRight) * share);
    }
}
