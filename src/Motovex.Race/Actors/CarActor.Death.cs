using Motovex.Data.Model.Finance;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Timing;
using Motovex.Race.Road;

namespace Motovex.Race.Actors;

public partial class CarActor
{
    /// <summary>Metres along the road between the respawn places of successive pairs of cars.</summary>
    public const float RespawnPairSpacing = 5f;

    /// <summary>Metres sideways from the centre line of a respawned car, right for even ids, left for odd.</summary>
    public const float RespawnSideOffset = 2f;

    /// <summary>Metres above the respawn point the ground ray starts.</summary>
    private const float RespawnRayLift = 2f;

    /// <summary>Metres the ground ray reaches.</summary>
    private const float RespawnRayLength = 20f;

    private Routine? respawn;

    private Routine? engineStop;

    /// <summary>The car dies and comes back at the checkpoint behind it. A dead or finished car cannot die again.</summary>
    public void Die(bool explode)
    {
        if (!isAlive || isRaceCompleted)
            return;
        isAlive = false;
        if (explode)
            wheelVehicle.Explode();
        SetEngineSound(false);
        OnDie?.Invoke();
        float delay;
        if (isPlayer)
            delay = PlayerRespawnDelay;
        else
            delay = GetRelativeProgressToPlayer() > 0f ? AheadRespawnDelay : BehindRespawnDelay;
        Respawn(delay);
    }

    public void Respawn(float delay)
    {
        StopRespawn();
        respawn = StartRoutine(RespawnDelay(delay));
    }

    public IEnumerator<object?> StopEngineSoundDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        SetEngineSound(false);
        engineStop = null;
    }

    /// <summary>Stops a pending respawn: the car is placed afresh or has finished.</summary>
    protected void StopRespawn()
    {
        StopRoutine(respawn);
        respawn = null;
    }

    /// <summary>Stops the finish's delayed engine stop, so that it cannot silence the next race.</summary>
    protected void StopEngineStop()
    {
        StopRoutine(engineStop);
        engineStop = null;
    }

    private IEnumerator<object?> RespawnDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (CheckPointManager.current is not { } checkPoints || !checkPoints.GetCheckPoint(out var checkPoint, vehicleMovement.progress)
            || checkPoint is null || MapSplineManager.current is not { } road)
        {
            respawn = null;
            yield break;
        }
        PlaceAtCheckPoint(road, checkPoint);
        ResetState();
        SetEngineSound(true);
        vehicleMovement.SetCurrentRoadPointIndex(checkPoint.roadPointIndex);
        if (isPlayer)
            vehicleMovement.isForceGround = true;
        yield return WaitForPhysicsStep.Instance;
        respawn = null;
        if (isPlayer && ShowDeathAdvertisement())
            yield break;
        OnRespawn();
    }

    private void PlaceAtCheckPoint(MapSplineManager road, CheckPoint checkPoint)
    {
        var distance = id / 2 * -RespawnPairSpacing;
        road.GetPositionAndRotationBackward(checkPoint.roadPointIndex, distance, out var position, out var rotation);
        var up = rotation.Up();
        var right = rotation.Right();
        var side = id % 2 == 0 ? 1f : -1f;
        var radius = wheelVehicle.driveWheel.Length > 0 ? wheelVehicle.driveWheel[0].Radius : 0f;
        var lift = wheelVehicle.body?.GetContactWheelPointOffset(radius) ?? 0f;
        var origin = position + up * RespawnRayLift + right * (side * RespawnSideOffset);
        var mask = 1 << Layers.NameToLayer("Road");
        if (Engine.Physics.Raycast(origin, -up, RespawnRayLength, mask, out var hit))
        {
            Transform.LocalPosition = hit.Point + hit.Normal * lift;
            Transform.LocalRotation = Rotations.LookRotation(rotation.Forward(), hit.Normal);
        }
        else
        {
            Transform.LocalPosition = position + up * lift + right * (side * RespawnSideOffset);
            Transform.LocalRotation = rotation;
        }
    }

    /// <summary>
    /// The player's death advertisement gate; true when an interstitial was asked for, whose completion brings the
    /// car back to life.
    /// </summary>
    private bool ShowDeathAdvertisement()
    {
        var runtime = RuntimeData.Instance;
        var remote = m_GameRemoteData?.Data;
        if (runtime is null || remote is null)
            return false;
        var level = m_GamePlayData?.CurrentLevel ?? 0;
        if (level >= remote.lv_adsDie && runtime.countAdsDie >= remote.count_adsDie)
        {
            if (RaceServices.DeathAdvertisement is not { } ads)
            {
                Log.Warning("No advertisement service: the death advertisement is skipped");
                return false;
            }
            ads.ShowAdUnit(AfterDeathAdvertisement, "player_die", false);
            return true;
        }
        runtime.countAdsDie++;
        Log.Info("---------------");
        return false;
    }

    private void AfterDeathAdvertisement()
    {
        if (RuntimeData.Instance is { } runtime)
            runtime.countAdsDie = 0;
        Log.Info("show ads diesssssssssss");
        OnRespawn();
    }
}
