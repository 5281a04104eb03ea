namespace Motovex.Race.Drivers;

public sealed partial class AICarController
{
    /// <summary>Metres per second added to the surface speed when timing the arrival, so a standing car divides safely.</summary>
    private const float ArrivalSpeedFloor = 0.1f;

    /// <summary>Seconds: the shortest arrival a plan is made for.</summary>
    private const float ShortestArrival = 0.1f;

    /// <summary>Share of the lateral gap to an obstacle's lane closed per second of the arrival time.</summary>
    private const float AvoidSpeedShare = 0.05f;

    /// <summary>The widest lane a random lane change picks, in half-widths.</summary>
    private const float RandomLaneLimit = 0.75f;

    /// <summary>Chance that a random lane change is a quick one.</summary>
    private const float QuickTurnChance = 0.3f;

    protected override void FixedUpdate()
    {
        if (!isAlive)
        {
            vehicleMovement.ApplyGravity();
            return;
        }
        if (canControl && wheelVehicle.IsGrounded())
            Drive();
        wheelVehicle.UpdatePhysics();
        if (canControl)
            vehicleMovement.UpdatePhysics();
        else
            vehicleMovement.ApplyGravity();
    }

    private void Drive()
    {
        wheelVehicle.isThrottle = true;
        wheelVehicle.isBoosting = true;
        if (laneUnmeasured && vehicleMovement.useTargetLateralOffset)
        {
            lateralOffsetNormalizedCurrent = lateralOffsetNormalizedTarget = vehicleMovement.GetCurrentLateralOffsetNormalized();
            laneUnmeasured = false;
        }
        if (hasObstacle && state != State.AvoidObstacle)
            PlanObstacle();
        StepState();
        maxSpeedChangeDelay -= fixedDeltaTime;
        if (state != State.AvoidObstacle)
        {
            ApplySidePush();
            WobbleMaxSpeed();
            ApplyRubberBand();
            PushNeighbours();
        }
        StepLateral();
    }

    /// <summary>Picks a lane that will pass the obstacle when the car gets there, once it is within planning range.</summary>
    private void PlanObstacle()
    {
        var obstacle = currentObstacle!;
        var a = obstacle.progress - vehicleMovement.progress - aheadDistance;
        if (a > 0f && a < obstacle.enterDistance)
        {
            state = State.AvoidObstacle;
            var arriveTime = MathF.Max(a / (vehicleMovement.surfaceSpeed + ArrivalSpeedFloor), ShortestArrival);
            // The lane is held from the margin on, so a moving obstacle is predicted for when the car reaches it
            // itself: a slow car would otherwise plan for where a saw is seconds before it gets there.
            var data = obstacle.GetAvoidData(MathF.Max((a + aheadDistance) / (vehicleMovement.surfaceSpeed + ArrivalSpeedFloor), ShortestArrival));
            var current = vehicleMovement.GetCurrentLateralOffsetNormalized();
            lateralOffsetNormalizedCurrent = current;
            var range = data.GetClosestLateralOffsetNormalizedSafeRange(current);
            if (current < range.min || current > range.max)
            {
                lateralOffsetNormalizedTarget = range.GetRandom();
                lateralOffsetSpeed = MathF.Abs(lateralOffsetNormalizedTarget - current) * AvoidSpeedShare / arriveTime;
            }
            else
            {
                lateralOffsetNormalizedTarget = current;
                lateralOffsetSpeed = 0f;
            }
        }
        else if (a < -obstacle.exitDistance)
        {
            // Already past it: the state step moves on to the next obstacle.
            state = State.AvoidObstacle;
        }
    }

    private void StepState()
    {
        switch (state)
        {
            case State.AvoidObstacle:
                StepAvoidObstacle();
                break;
            case State.RandomTurn:
                if (randomTurnTime > 0f)
                    randomTurnTime -= fixedDeltaTime;
                if (randomTurnTime <= 0f)
                    SetMoveForwardState();
                break;
            default:
                randomTurnDelayTime -= fixedDeltaTime;
                if (randomTurnDelayTime < 0f)
                    StartRandomTurn();
                break;
        }
    }

    /// <summary>Once past the obstacle, moves on to the next; a next one already close keeps the current lane for it.</summary>
    private void StepAvoidObstacle()
    {
        if (currentObstacle is not { } obstacle)
        {
            SetMoveForwardState();
            return;
        }
        var d = vehicleMovement.progress - obstacle.progress;
        if (d <= obstacle.exitDistance || d <= 0f)
            return;
        GetObstacle();
        if (currentObstacle is { } next)
        {
            var ahead = next.progress - vehicleMovement.progress;
            if (ahead > 0f && ahead < next.enterDistance)
                return;
        }
        SetMoveForwardState();
    }

    private void StartRandomTurn()
    {
        state = State.RandomTurn;
        lateralOffsetNormalizedTarget = Uniform(-RandomLaneLimit, RandomLaneLimit);
        lateralOffsetNormalizedCurrent = vehicleMovement.GetCurrentLateralOffsetNormalized();
        if (Uniform(0f, 1f) < QuickTurnChance)
        {
            lateralOffsetSpeed = Uniform(0.01f, 0.025f);
            randomTurnTime = Uniform(0.75f, 1.25f) + lateralOffsetSpeed * 25f;
        }
        else
        {
            lateralOffsetSpeed = Uniform(0.01f, 0.015f);
            randomTurnTime = Uniform(1.5f, 3f) + lateralOffsetSpeed * 50f;
        }
    }

    /// <summary>The top speed moves half way to the wobble's target and back over its length.</summary>
    private void WobbleMaxSpeed()
    {
        if (maxSpeedChangeDelay >= 0f)
            return;
        maxSpeedChangeTime += fixedDeltaTime;
        var t = maxSpeedChangeDuration > 0f ? maxSpeedChangeTime / maxSpeedChangeDuration : 2f;
        if (t > 1f)
        {
            ResetChangeMaxSpeedState();
            return;
        }
        var u = t < 0.5f ? t : 1f - t;
        vehicleMovement.maxSpeed = (1f - u) * maxSpeedBegin + u * maxSpeedTarget;
    }

    /// <summary>
    /// Moves the current lateral value towards the goal by the lateral speed, and aims the movement there. A car with
    /// no lane change yet leaves the movement's target alone, so it holds the lane it was placed in.
    /// </summary>
    private void StepLateral()
    {
        var gap = lateralOffsetNormalizedTarget - lateralOffsetNormalizedCurrent;
        if (lateralOffsetSpeed == 0f && gap == 0f)
            return;
        if (MathF.Abs(gap) > lateralOffsetSpeed)
            lateralOffsetNormalizedCurrent += gap >= 0f ? lateralOffsetSpeed : -lateralOffsetSpeed;
        else
            lateralOffsetNormalizedCurrent = lateralOffsetNormalizedTarget;
        vehicleMovement.targetLateralOffset = lateralOffsetNormalizedCurrent * vehicleMovement.maxLateralOffset;
    }
}
