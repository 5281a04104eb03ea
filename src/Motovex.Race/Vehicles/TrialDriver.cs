using Motovex.Engine;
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

    /// <summary>A lane change waits while another car is this close along the road, metres behind and ahead.</summary>
    private const float ClearBehind = 12f;

    private const float ClearAhead = 25f;

    /// <summary>Half-widths between two cars' lanes that count as side by side.</summary>
    private const float LaneGap = 0.45f;

    /// <summary>Metres along the road within which a car beside this one blocks crossing its lane.</summary>
    private const float Alongside = 7f;

    /// <summary>Metres to a car ahead in the same lane at which this car pulls out or coasts.</summary>
    private const float FollowDistance = 20f;

    /// <summary>Half-widths a car pulls out by to pass, and the widest lane it drives.</summary>
    private const float PassStep = 0.5f;

    private const float OuterLane = 0.7f;

    private static readonly RunLocal<List<TrialDriver>> drivers = new(static () => []);

    public WheelVehicle? vehicle;

    public VehicleMovement? movement;

    /// <summary>The lateral target in half-widths, -1 at the left edge to 1 at the right.</summary>
    public float lane;

    public bool throttle = true;

    public bool boost = true;

    /// <summary>How often the car has left the road.</summary>
    public int falls;

    /// <summary>The road point the car was placed on before its movement started, which starts it at point 0.</summary>
    internal int placedPointIndex = -1;

    /// <summary>Raised when the car leaves the road, before it is put back.</summary>
    public event Action<TrialDriver>? Fell;

    protected override void Start()
    {
        if (movement is null)
            return;
        movement.OnFallOutOfRoad += OnFall;
        if (placedPointIndex >= 0)
            movement.SetCurrentRoadPointIndex(placedPointIndex);
    }

    protected override void OnEnable() => drivers.Value.Add(this);

    protected override void OnDisable() => drivers.Value.Remove(this);

    /// <summary>Moves to another lane unless a car near it along the road is in or near that lane; true when it moved.</summary>
    public bool TryChangeLane(float newLane)
    {
        if (movement is null)
            return false;
        foreach (var other in drivers.Value)
        {
            if (other == this || other.movement is null)
                continue;
            var ahead = other.movement.progress - movement.progress;
            if (ahead < -ClearBehind || ahead > ClearAhead)
                continue;
            var otherLane = other.movement.GetCurrentLateralOffsetNormalized();
            var beside = MathF.Abs(ahead) < Alongside;
            var lo = (beside ? MathF.Min(lane, newLane) : newLane) - LaneGap;
            var hi = (beside ? MathF.Max(lane, newLane) : newLane) + LaneGap;
            if ((otherLane > lo && otherLane < hi) || (other.lane > lo && other.lane < hi))
                return false;
        }
        lane = newLane;
        return true;
    }

    protected override void FixedUpdate()
    {
        if (vehicle is null || movement is null)
            return;
        var clear = KeepClear();
        vehicle.isThrottle = throttle && clear;
        vehicle.isBoosting = boost && clear;
        vehicle.UpdatePhysics();
        movement.SetTargetLateralOffsetNormalized(lane);
        movement.UpdatePhysics();
    }

    /// <summary>Pulls out past a car close ahead in this lane, or coasts behind it when neither side is free.</summary>
    private bool KeepClear()
    {
        var own = movement!.GetCurrentLateralOffsetNormalized();
        foreach (var other in drivers.Value)
        {
            if (other == this || other.movement is null)
                continue;
            var ahead = other.movement.progress - movement.progress;
            if (ahead <= 0f || ahead > FollowDistance || MathF.Abs(other.movement.GetCurrentLateralOffsetNormalized() - own) > LaneGap)
                continue;
            var side = lane >= 0f ? -1f : 1f;
            return TryChangeLane(Math.Clamp(lane + side * PassStep, -OuterLane, OuterLane)) ||
                   TryChangeLane(Math.Clamp(lane - side * PassStep, -OuterLane, OuterLane));
        }
        return true;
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
