using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Race.Obstacles;
using Motovex.Race.Road;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Drivers;

public sealed partial class AICarController
{
    /// <summary>Metres behind the player's own lead within which an opponent runs at full speed.</summary>
    public const float FullSpeedLead = 300f;

    /// <summary>Metres ahead at which the rubber band's line would reach standstill; the floor stops it first.</summary>
    public const float StandstillLead = 450f;

    /// <summary>The rubber band's lowest speed factor.</summary>
    public const float SlowestFactor = 0.15f;

    /// <summary>Metres before a jump's lip from which the rubber band no longer slows a car below <see cref="JumpSpeed"/>.</summary>
    public const float JumpRunUp = 300f;

    /// <summary>Metres per second that fly the widest gap from the lip, with a margin.</summary>
    public const float JumpSpeed = 48f;

    /// <summary>
    /// Metres before a saw or a wrecking ball from which the rubber band no longer slows a car below
    /// <see cref="MovingObstacleSpeed"/>, and that until the car has left it behind.
    /// </summary>
    public const float MovingObstacleRunUp = 300f;

    /// <summary>
    /// Metres per second at which a car is past a moving obstacle before it has moved far: a crawling car spends most of
    /// a saw's stroke alongside it, whichever lane it planned.
    /// </summary>
    public const float MovingObstacleSpeed = 40f;

    /// <summary>Speed factor regained per physics step once the car is no longer ahead.</summary>
    private const float FactorRecovery = 0.01f;

    /// <summary>Speed factor of a car just teleported forward.</summary>
    public const float TeleportFactor = 1.5f;

    /// <summary>Metres sideways and along the road within which two cars push each other apart.</summary>
    private const float NeighbourReach = 3f;

    /// <summary>Largest share of a half-width one push moves the lane by.</summary>
    private const float PushShare = 0.25f;

    /// <summary>Share of the push's lateral gap closed per step.</summary>
    private const float PushSpeedShare = 0.2f;

    /// <summary>
    /// The gathered push turns the lane towards its side. The sine takes the metres as radians, so that a push of more
    /// than pi metres turns the other way: kept as the race has always driven.
    /// </summary>
    private void ApplySidePush()
    {
        if (avoidOtherVehicleDistance == 0f)
            return;
        var current = lateralOffsetNormalizedCurrent;
        lateralOffsetNormalizedTarget = Math.Clamp(current + MathF.Sin(avoidOtherVehicleDistance) * Uniform(0f, PushShare), -1f, 1f);
        lateralOffsetSpeed = Uniform(0.8f, 1.2f) * MathF.Abs(lateralOffsetNormalizedTarget - current) * PushSpeedShare;
        avoidOtherVehicleDistance = 0f;
    }

    /// <summary>Slows a car that has run far ahead of the player; one far behind is teleported up to the player.</summary>
    private void ApplyRubberBand()
    {
        if (carActorManager is null || carActorManager.carActors.Count == 0)
            return;
        var player = carActorManager.GetPlayerActor();
        var d = vehicleMovement.progress - player.vehicleMovement.progress;
        if (d > 0f)
        {
            vehicleMovement.maxSpeedFactor = MathF.Max(MathEx.Clamp01((d - StandstillLead) / (FullSpeedLead - StandstillLead)), BandFloor(vehicleMovement));
            return;
        }
        var factor = vehicleMovement.maxSpeedFactor;
        factor = MathF.Abs(1f - factor) <= FactorRecovery ? 1f : factor + (factor < 1f ? FactorRecovery : -FactorRecovery);
        vehicleMovement.maxSpeedFactor = factor;
        if (d < -rushPlayerThreshold && !player.isRaceCompleted)
        {
            var k = Engine.Random.Range(teleportPointDistance + 4, teleportPointDistance + 8);
            vehicleMovement.Teleport(Math.Max(player.vehicleMovement.currentPointIndex - k, vehicleMovement.currentPointIndex + 1));
            vehicleMovement.maxSpeedFactor = TeleportFactor;
        }
    }

    /// <summary>
    /// The rubber band's floor: <see cref="SlowestFactor"/>, but on the run-up to a jump's lip no lower than the speed
    /// that flies its gap, and on the way to and past a moving obstacle no lower than the speed that passes it, so that
    /// a car waiting for the player far behind neither falls into a gap nor crawls into a saw.
    /// </summary>
    private static float BandFloor(VehicleMovement movement)
    {
        if (movement.maxSpeed <= 0f)
            return SlowestFactor;
        var least = 0f;
        if (MapSplineManager.current is { } road && road.DistanceToLip(movement.currentPointIndex, movement.progress) is >= 0f and <= JumpRunUp)
            least = JumpSpeed;
        else if (ObstacleSystem.current is { } obstacles && obstacles.DistanceToMoving(movement.progress) <= MovingObstacleRunUp)
            least = MovingObstacleSpeed;
        return MathF.Max(SlowestFactor, MathF.Min(1f, least / movement.maxSpeed));
    }

    /// <summary>
    /// Pushes this car and each later car of the list that is side by side with it apart; each pair is handled once a
    /// step, by its lower id. The player's car is never pushed.
    /// </summary>
    private void PushNeighbours()
    {
        if (carActorManager is null || vehicleMovement.roadPoints.Length == 0)
            return;
        vehicleMovement.GetCurrentPointTransform(out var pointPosition, out var pointRotation);
        var inverse = Quaternion.Inverse(pointRotation);
        var own = Vector3.Transform(Transform.LocalPosition - pointPosition, inverse);
        var cars = carActorManager.carActors;
        for (var i = cars.Count - 1; i >= 0 && cars[i].id > id; i--)
        {
            var other = cars[i];
            var theirs = Vector3.Transform(other.Transform.LocalPosition - pointPosition, inverse);
            var dx = own.X - theirs.X;
            if (MathF.Abs(dx) >= NeighbourReach || MathF.Abs(own.Z - theirs.Z) >= NeighbourReach)
                continue;
            avoidOtherVehicleDistance = Pushed(avoidOtherVehicleDistance, dx);
            if (other is AICarController opponent)
                opponent.avoidOtherVehicleDistance = Pushed(opponent.avoidOtherVehicleDistance, -dx);
        }
    }

    /// <summary>A push adds up only towards the side the car is on, or from nothing.</summary>
    private static float Pushed(float push, float dx) => (dx < 0f && push >= 0f) || (dx > 0f && push <= 0f) ? push + dx : push;
}
