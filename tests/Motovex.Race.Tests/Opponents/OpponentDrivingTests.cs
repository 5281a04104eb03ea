/*
 * Lets computer-driven cars race on straight roads and checks how they plan, change lanes, avoid
 * barriers and push each other apart. Each test builds an OpponentField, where car 0 is the player
 * and the opponents start at index 1, advances it in frames and samples the cars' progress and
 * lateral offset between them. Loops that wait for progress also have a frame limit, so a stuck
 * car fails an assertion instead of hanging the run.
 */
using Motovex.Engine.Mathematics;
using Motovex.Race.Drivers;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Tests.Opponents;

public sealed class OpponentDrivingTests
{
    private static readonly RoadDescription LongStraight = new([new Straight(1600f)]);

    [Fact]
    public void An_opponent_is_finite_from_its_first_step_and_drives_on_past_the_last_obstacle()
    {
        using var errors = new LoggedErrors();
        // The obstacle stands within planning reach of the grid, so the very first steps plan round it.
        using var field = OpponentField.Build(new RoadDescription([new Straight(500f)]), 2, obstacles => obstacles.Barrier(75f, 0f, 3f));
        var opponent = field.Cars[1];
        // Looks after each of the first five frames, since a NaN in the first plan would otherwise
        // show only in later positions.
        for (var frame = 0; frame < 5; frame++)
        {
            field.Frames(1);
            var movement = opponent.vehicleMovement;
            Assert.True(float.IsFinite(opponent.lateralOffsetNormalizedCurrent) && float.IsFinite(opponent.lateralOffsetNormalizedTarget), $"frame {frame}");
            Assert.True(float.IsFinite(movement.targetLateralOffset) && MathEx.IsFinite(opponent.Transform.Position), $"frame {frame}");
        }
        while (opponent.vehicleMovement.progress < 200f && field.World.Engine.Time.FrameCount < 1200)
            field.Frames(10);
        Assert.InRange(opponent.vehicleMovement.progress, 200f, 500f);
        // By 200 m the barrier at 75 m is long behind, so the driver must have let go of it and
        // left the avoiding state.
        Assert.False(opponent.hasObstacle);
        Assert.Null(opponent.currentObstacle);
        Assert.NotEqual(AICarController.State.AvoidObstacle, opponent.state);
        Assert.Empty(errors.Lines);
    }

    [Fact]
    public void Opponents_change_lanes_on_their_own_on_an_open_road()
    {
        using var field = OpponentField.Build(LongStraight, 4);
        var seen = new HashSet<AICarController.State>();
        var lanes = new (float Min, float Max)[4];
        // Starts each range inside out, so the first sample sets both ends. Entry 0 belongs to the
        // player and is left unused.
        Array.Fill(lanes, (float.MaxValue, float.MinValue));
        for (var sample = 0; sample < 100; sample++)
        {
            field.Frames(15);
            for (var i = 1; i < 4; i++)
            {
                var lane = field.Cars[i].vehicleMovement.GetCurrentLateralOffsetNormalized();
                lanes[i] = (MathF.Min(lanes[i].Min, lane), MathF.Max(lanes[i].Max, lane));
                seen.Add(field.Cars[i].state);
            }
        }
        Assert.Contains(AICarController.State.RandomTurn, seen);
        // Over 1500 frames each opponent must cover more than 0.4 of a half-width, which a car
        // merely wavering in its lane would not.
        for (var i = 1; i < 4; i++)
            Assert.True(lanes[i].Max - lanes[i].Min > 0.4f, $"car {i} kept to {lanes[i]}");
    }

    [Theory]
    [InlineData(3f, 5f, 1)]
    [InlineData(3f, 5f, 2)]
    [InlineData(0f, 7f, 3)]
    [InlineData(-3f, 4f, 4)]
    public void An_opponent_steers_round_a_barrier_on_its_line(float barrierLateral, float width, int seed)
    {
        const float at = 400f;
        // The player starts far behind, so that only the opponent meets the barrier and no rubber band holds it.
        using var field = OpponentField.Build(LongStraight, 2, obstacles => obstacles.Barrier(at, barrierLateral, width), seed,
            grid: i => i == 0 ? (20f, -5f) : (250f, barrierLateral));
        var opponent = field.Cars[1];
        var deaths = 0;
        field.Within(() => opponent.OnDie += () => deaths++);
        // NaN marks that the barrier is not yet reached; the first frame within a metre of it, at
        // 399 m, fixes the value. If it is never reached, the comparison below is false and the
        // test fails.
        var lateralAtBarrier = float.NaN;
        while (opponent.vehicleMovement.progress < at + 30f && field.World.Engine.Time.FrameCount < 1500)
        {
            field.Frames(1);
            if (float.IsNaN(lateralAtBarrier) && opponent.vehicleMovement.progress >= at - 1f)
                lateralAtBarrier = opponent.vehicleMovement.currentLateralOffset;
        }
        Assert.Equal(0, deaths);
        Assert.True(opponent.vehicleMovement.progress > at + 30f);
        // The car's centre must clear the barrier's edge by 0.9 m: for a width of 5 that is more
        // than 3.4 m from its middle.
        Assert.True(MathF.Abs(lateralAtBarrier - barrierLateral) > width / 2f + 0.9f, $"passed at {lateralAtBarrier:F2} m");
    }

    [Fact]
    public void Opponents_side_by_side_push_each_other_apart()
    {
        // The two opponents start level at 80 m and only 2 m apart, at -1 and 1; negative is left.
        using var field = OpponentField.Build(LongStraight, 3, grid: i => i == 0 ? (20f, 0f) : (80f, i == 1 ? -1f : 1f));
        var (left, right) = (field.Cars[1], field.Cars[2]);
        field.Within(() =>
        {
            // No random lane change gets in the way.
            left.randomTurnDelayTime = right.randomTurnDelayTime = 100f;
        });
        field.Frames(20);
        // The targets are checked early, while the cars are still close, to show which way each is
        // being pushed. The positions follow 100 frames later and must have passed 1.5 m on either
        // side.
        Assert.True(left.lateralOffsetNormalizedTarget < left.lateralOffsetNormalizedCurrent + 1e-4f, "the left car is pushed right");
        Assert.True(right.lateralOffsetNormalizedTarget > right.lateralOffsetNormalizedCurrent - 1e-4f, "the right car is pushed left");
        field.Frames(100);
        var (leftLane, rightLane) = (left.vehicleMovement.currentLateralOffset, right.vehicleMovement.currentLateralOffset);
        Assert.True(leftLane < -1.5f && rightLane > 1.5f, $"left at {leftLane:F2} m, right at {rightLane:F2} m");
    }
}
