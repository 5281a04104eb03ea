using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Race.Road;

namespace Motovex.Race.Vehicles;

/// <summary>
/// Scaffolding for trial scenes until the real player and opponent controllers exist: holds the throttle (and the
/// boost), steers by a lateral target in half-widths, and puts a fallen car back at the checkpoint behind it.
/// </summary>
public sealed class TrialDriver : Component
{
    /// <summary>Metres per second a car is given when it comes back at a checkpoint.</summary>
    private const float RespawnSpeed = 15f;

    public WheelVehicle? vehicle;

    public VehicleMovement? movement;

    /// <summary>The lateral target in half-widths, -1 at the left edge to 1 at the right.</summary>
    public float lane;

    public bool throttle = true;

    public bool boost = true;

    /// <summary>How often the car has left the road.</summary>
    public int falls;

    /// <summary>Raised when the car leaves the road, before it is put back.</summary>
    public event Action<TrialDriver>? Fell;

    protected override void Start()
    {
        if (movement is not null)
            movement.OnFallOutOfRoad += OnFall;
    }

    protected override void FixedUpdate()
    {
        if (vehicle is null || movement is null)
            return;
        vehicle.isThrottle = throttle;
        vehicle.isBoosting = boost;
        vehicle.UpdatePhysics();
        movement.SetTargetLateralOffsetNormalized(lane);
        movement.UpdatePhysics();
    }

    private void OnFall()
    {
        falls++;
        Fell?.Invoke(this);
        Respawn();
    }

    /// <summary>Puts the car on the checkpoint behind it, on its centre line, rolling forward.</summary>
    public void Respawn()
    {
        if (movement is null || vehicle?.targetRigidbody is not { } body || CheckPointManager.current is not { } checkPoints)
            return;
        if (!checkPoints.GetCheckPoint(out var checkPoint, movement.progress) || checkPoint is null)
            return;
        CarRigBuilder.Place(SceneObject, checkPoint.roadPointIndex, 0f);
        body.Velocity = movement.roadPoints[checkPoint.roadPointIndex].rotation.Forward() * RespawnSpeed;
    }
}
