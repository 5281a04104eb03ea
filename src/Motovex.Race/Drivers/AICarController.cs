using Motovex.Race.Actors;
using Motovex.Race.Obstacles;

namespace Motovex.Race.Drivers;

/// <summary>
/// A computer-driven opponent. It always drives flat out with boost and steers by moving its lateral target: straight
/// ahead, now and then a random lane change, and a planned move round the next obstacle. On top of that its top speed
/// wobbles slowly, a rubber band holds it back when far ahead of the player, it is teleported forward when very far
/// behind, and opponents side by side push each other apart. Timers count physics steps; lateral values are in
/// half-widths of the current spline, -1 at the left edge and +1 at the right.
/// </summary>
public sealed partial class AICarController : CarActor
{
    public enum State
    {
        MoveStraight = 0,
        RandomTurn = 1,
        AvoidObstacle = 2,
    }

    /// <summary>Metres behind the player beyond which the car is teleported forward.</summary>
    public float rushPlayerThreshold = 10000f;

    /// <summary>Road points behind the player's that a teleport lands at least, before its random extra.</summary>
    public int teleportPointDistance = 5;

    public State state = State.MoveStraight;

    /// <summary>Seconds left before the next random lane change.</summary>
    public float randomTurnDelayTime;

    /// <summary>Seconds left in the current random lane change.</summary>
    public float randomTurnTime;

    /// <summary>Seconds into the current speed wobble.</summary>
    public float maxSpeedChangeTime;

    public float maxSpeedChangeDuration;

    /// <summary>Seconds left before the wobble starts.</summary>
    public float maxSpeedChangeDelay;

    /// <summary>The car's base top speed, metres per second.</summary>
    public float maxSpeedInitlialized;

    public float maxSpeedBegin;

    public float maxSpeedTarget;

    /// <summary>Metres of side push gathered from neighbouring cars this step.</summary>
    public float avoidOtherVehicleDistance;

    /// <summary>Seconds of one physics step.</summary>
    public float fixedDeltaTime;

    public float lateralOffsetNormalizedTarget;

    public float lateralOffsetNormalizedCurrent;

    /// <summary>Half-widths the current value moves per physics step.</summary>
    public float lateralOffsetSpeed;

    public ObstacleController? currentObstacle;

    /// <summary>Metres of random margin before the obstacle at which the car wants to be in its lane.</summary>
    public float aheadDistance;

    public bool hasObstacle;

    /// <summary>Set by a reset: the stored lateral value is of the place before, so the next driven step measures it afresh.</summary>
    private bool laneUnmeasured = true;

    public override void StartRace()
    {
        base.StartRace();
        GetObstacle();
    }

    public override void Initialize(CarActorManager manager)
    {
        base.Initialize(manager);
        fixedDeltaTime = Engine.Time.FixedDeltaTime;
        maxSpeedInitlialized = vehicleMovement.maxSpeed;
    }

    public override void OnRespawn()
    {
        base.OnRespawn();
        GetObstacle();
    }

    public override void ResetState()
    {
        base.ResetState();
        // A car reset before it was initialised takes its movement's cap as its base.
        if (maxSpeedInitlialized <= 0f)
            maxSpeedInitlialized = vehicleMovement.maxSpeed;
        vehicleMovement.maxSpeed = maxSpeedInitlialized * Uniform(0.75f, 0.9f);
        state = State.MoveStraight;
        randomTurnDelayTime = Uniform(2f, 6f);
        ResetChangeMaxSpeedState();
        lateralOffsetSpeed = 0f;
        lateralOffsetNormalizedTarget = lateralOffsetNormalizedCurrent;
        laneUnmeasured = true;
    }

    public void SetMaxSpeed(float maxSpeed)
    {
        vehicleMovement.maxSpeed = maxSpeed;
        maxSpeedInitlialized = maxSpeed;
    }

    /// <summary>Takes the first obstacle at or ahead of the car as the next to plan for.</summary>
    public void GetObstacle()
    {
        hasObstacle = false;
        currentObstacle = null;
        if (ObstacleSystem.current is not { } system)
            return;
        hasObstacle = system.GetObstacle(out currentObstacle, vehicleMovement.progress) && currentObstacle is not null;
        if (hasObstacle)
            aheadDistance = Uniform(0f, 15f);
    }

    public void ResetChangeMaxSpeedState()
    {
        maxSpeedChangeTime = 0f;
        maxSpeedChangeDuration = Uniform(3f, 10f);
        maxSpeedChangeDelay = Uniform(2f, 6f);
        maxSpeedBegin = vehicleMovement.maxSpeed;
        maxSpeedTarget = maxSpeedInitlialized * Uniform(0.9f, 1.4f);
    }

    public void SetMoveForwardState()
    {
        state = State.MoveStraight;
        randomTurnDelayTime = Uniform(2f, 6f);
    }

    private float Uniform(float min, float max) => Engine.Random.Range(min, max);
}
