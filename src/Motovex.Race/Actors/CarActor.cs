using System.Numerics;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Actors;

/// <summary>
/// One car of the race, the player's or an opponent's: its place in the list, its rank and its life. It dies, waits
/// and comes back at the checkpoint behind it, and it finishes. The controllers derive from it and call the base of
/// every operation they override.
/// </summary>
public partial class CarActor : Component
{
    /// <summary>Seconds the player waits between death and respawn.</summary>
    public const float PlayerRespawnDelay = 1f;

    /// <summary>Seconds an opponent ahead of the player waits.</summary>
    public const float AheadRespawnDelay = 2.5f;

    /// <summary>Seconds an opponent level with or behind the player waits: it is back almost at once.</summary>
    public const float BehindRespawnDelay = 0.05f;

    /// <summary>Drag of a car coasting after the finish, share of its velocity per second.</summary>
    public const float FinishedDrag = 1.5f;

    /// <summary>Seconds the engine keeps running after the finish.</summary>
    public const float FinishedEngineSeconds = 2f;

    public GameRemoteDataSO? m_GameRemoteData;

    public GamePlayDataSO? m_GamePlayData;

    public FinanceDataSO? m_FinanceData;

    /// <summary>Index in the car list.</summary>
    public int id;

    /// <summary>Current place, 1 to 8.</summary>
    public int rank;

    public bool isPlayer;

    public VehicleMovement vehicleMovement = null!;

    public WheelVehicle wheelVehicle = null!;

    public bool isAlive = true;

    public bool canControl;

    public bool isRaceCompleted;

    public Action<CarActor>? OnRaceComplete;

    public Action? OnDie;

    public CarActorManager? carActorManager;

    public virtual void StartRace()
    {
        canControl = true;
        isRaceCompleted = false;
        if (vehicleMovement.targetRigidbody is { } body)
            body.IsKinematic = false;
        vehicleMovement.SetCurrentRoadPointIndex(0);
        SetEngineSound(true);
    }

    public virtual void Initialize(CarActorManager manager)
    {
        carActorManager = manager;
        vehicleMovement.OnFallOutOfRoad = FallOutOfRoad;
    }

    public virtual void RaceComplete()
    {
        // A car that has crossed the line once does not finish again.
        if (isRaceCompleted)
            return;
        if (vehicleMovement.targetRigidbody is { } body)
            body.Drag = FinishedDrag;
        vehicleMovement.isCameraControl = false;
        wheelVehicle.isThrottle = false;
        wheelVehicle.isBoosting = false;
        StopRespawn();
        engineStop = StartRoutine(StopEngineSoundDelay(FinishedEngineSeconds));
        canControl = false;
        isRaceCompleted = true;
        OnRaceComplete?.Invoke(this);
    }

    public virtual void OnRespawn() => isAlive = true;

    public virtual void ResetState()
    {
        wheelVehicle.ResetState();
        vehicleMovement.ResetState();
    }

    public bool IsPlayer() => isPlayer;

    public void SetRank(int value)
    {
        if (rank != value)
            rank = value;
    }

    public void SetPosition(Vector3 value)
    {
        Transform.LocalPosition = value;
        if (vehicleMovement.targetRigidbody is { } body)
            body.MovePosition(value);
    }

    public void SetRotation(Quaternion value)
    {
        Transform.LocalRotation = value;
        if (vehicleMovement.targetRigidbody is { } body)
            body.MoveRotation(value);
    }

    /// <summary>This car's road progress minus the player's, metres; 0 without a manager.</summary>
    public float GetRelativeProgressToPlayer()
    {
        var player = carActorManager?.GetPlayerActor();
        return player is null ? 0f : vehicleMovement.progress - player.vehicleMovement.progress;
    }

    public void TrackingEventOnDie(DeathReason reason)
    {
        if (!isPlayer)
            return;
        var level = m_GamePlayData?.CurrentLevel ?? 0;
        if (RaceServices.Tracking is { } tracking)
            tracking.Die(level, reason);
        else
            Log.Warning($"No analytics service: the player's death on level {level} ({reason}) is not tracked");
    }

    private void FallOutOfRoad()
    {
        TrackingEventOnDie(DeathReason._hit_obstacle);
        Die(false);
    }

    protected void SetEngineSound(bool value) => wheelVehicle.body?.engineSound?.SetEnabled(value);
}
