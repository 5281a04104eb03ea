/*
 * Checks that moving obstacles predict where they will be and really move there. The first test
 * asks a bare saw for its safe lanes without any scene; the others build an OpponentField with one
 * car parked far back, find the obstacle in the scene and run frames. Positions are then compared
 * with a cosine of the obstacle's own clock, which advances per physics step and not per frame.
 */
using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Race.Obstacles;
using Motovex.Race.Road.Building;
using Motovex.Race.Tests.Opponents;

namespace Motovex.Race.Tests.Obstacles;

public sealed class MovingObstacleTests
{
    private static readonly RoadDescription Straight = new([new Straight(400f)]);

    /// <summary>
    /// The lanes are pairs of minimum and maximum in half-widths. For 0.5 the blade blocks 0.25 on
    /// either side, leaving 0.75 to 1 and -1 to 0.25. For 0.8 no lane is left between the blade and
    /// the right edge, so only -1 to 0.5 remains.
    /// </summary>
    [Theory]
    [InlineData(0.8f, new[] { -1f, 0.5f })]
    [InlineData(-0.8f, new[] { -0.5f, 1f })]
    [InlineData(0f, new[] { 0.25f, 1f, -1f, -0.25f })]
    [InlineData(0.5f, new[] { 0.75f, 1f, -1f, 0.25f })]
    public void A_saw_leaves_the_lanes_beside_where_it_will_be(float predicted, float[] lanes)
    {
        // Phase 0 at clock 0: the prediction for an arrival t seconds ahead is cos(t).
        var saw = new ObstacleMoveableSaw { lateralRatio = 1f, speed = 1f, startAngle = 0f };
        // The arc cosine undoes the saw's cosine: asking about 1.05 seconds ahead gives a
        // prediction of 0.5.
        var data = saw.GetAvoidData(MathF.Acos(predicted));
        var written = new float[data.floatRangeCount * 2];
        for (var i = 0; i < data.floatRangeCount; i++)
            (written[2 * i], written[2 * i + 1]) = (data.lateralOffsetNormalizedSafeRanges[i].min, data.lateralOffsetNormalizedSafeRanges[i].max);
        Assert.Equal(lanes, written, (a, b) => MathF.Abs(a - b) < 1e-4f);
        // The same object is returned for every call here, so a caller must take its ranges out
        // before asking again, as the loop above does.
        Assert.Same(data, saw.GetAvoidData(0f));
    }

    [Fact]
    public void A_saw_slides_and_spins_on_a_clock_of_0_018_per_physics_step()
    {
        using var field = OpponentField.Build(Straight, 1, obstacles => obstacles.Saw(200f, amplitude: 5f, speed: 2f, startLateral: 5f), grid: _ => (20f, 0f));
        var saw = field.Within(() => field.World.Engine.Scenes.FindFirst<ObstacleMoveableSaw>()!);
        var blade = saw.moveRigidbody!;
        var startRotation = blade.Rotation;
        var physics = field.World.Engine.Physics;
        // Steps are counted from the physics engine because a frame need not hold exactly one. The
        // clock is compared with the steps since this line, so a frame run before it would spoil
        // the match.
        var first = physics.StepCount;
        while (physics.StepCount - first < 30)
            field.Frames(1);
        var steps = physics.StepCount - first;
        Assert.Equal(steps * ObstacleMoveableSaw.ClockStep, saw.time, 1e-4f);
        // The last step placed the blade by the clock as it stood before that step advanced it.
        var expected = saw.startPosition + saw.right * (5f * MathF.Cos(2f * (saw.time - ObstacleMoveableSaw.ClockStep)));
        Assert.True(Vector3.Distance(expected, blade.Position) < 0.05f, $"blade at {blade.Position}, expected {expected}");
        Assert.Equal(steps * ObstacleMoveableSaw.SpinDegreesPerStep, Rotations.Angle(startRotation, blade.Rotation), 1f);
    }

    [Fact]
    public void A_negative_start_offset_starts_the_saw_at_the_centre()
    {
        using var field = OpponentField.Build(Straight, 1, obstacles => obstacles.Saw(200f, amplitude: 5f, startLateral: -2f), grid: _ => (20f, 0f));
        field.Frames(2);
        var saw = field.Within(() => field.World.Engine.Scenes.FindFirst<ObstacleMoveableSaw>()!);
        // The start angle is the one whose cosine gives the start offset, and π/2 gives 0, the
        // centre. Taken as it stands, -2 of 5 would give about 1.98 instead.
        Assert.Equal(MathF.PI / 2f, saw.startAngle, 1e-5f);
    }

    [Fact]
    public void A_wrecking_ball_swings_to_where_its_prediction_says()
    {
        using var field = OpponentField.Build(Straight, 1, obstacles => obstacles.WreckingBall(200f, ratio: 0.8f), grid: _ => (20f, 0f));
        var ball = field.Within(() => field.World.Engine.Scenes.FindFirst<ObstacleWreckingBall>()!);
        var halfWidth = field.Road.Road.roadLaterals[0].maxOffset;
        var sides = new HashSet<int>();
        // Twelve samples, 20 frames apart, cover enough of the swing to catch the ball on both
        // sides.
        for (var sample = 0; sample < 12; sample++)
        {
            field.Frames(20);
            var predicted = ball.GetAvoidData(0f);
            var centre = ball.rotateRigidbody!.SceneObject.GetComponent<Motovex.Engine.Physics.SphereCollider>()!.Center;
            // The ball hangs away from its pivot, so its place is the collider's centre in world
            // space, projected on the obstacle's right and divided by the half-width to match the
            // prediction's unit.
            var world = ball.rotateRigidbody.Transform.TransformPoint(centre);
            var lateral = Vector3.Dot(world - ball.Transform.Position, ball.Transform.Right) / halfWidth;
            // The ball's start angle is in degrees and is converted here, unlike the saw's, which
            // is in radians.
            var now = 0.8f * MathF.Cos(ball.angularSpeed * ball.time + ball.startAngle * MathF.PI / 180f);
            // The prediction is linear in the swing angle and the ball moves with its sine: close, and on the same side.
            Assert.True(MathF.Abs(lateral - now) < 0.15f, $"ball at {lateral:F2} half-widths, predicted {now:F2}");
            Assert.InRange(predicted.floatRangeCount, 1, 2);
            sides.Add(MathF.Sign(lateral));
        }
        Assert.Contains(-1, sides);
        Assert.Contains(1, sides);
    }
}
