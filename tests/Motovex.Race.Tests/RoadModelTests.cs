/*
 * Pins how MapSplineManager joins splines into one list of road points with running progress, how
 * walks forward and backward find a position on it, how CheckPointManager picks a checkpoint by
 * progress, and what a broken level logs. Levels come from RoadFixture, with samples laid along z
 * so that expected positions can be added up by hand. Load puts a level into a world's scene and
 * returns its road, which the tests query without running a frame.
 */
using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Mathematics;
using Motovex.Race.Road;
using static Motovex.Race.Tests.RoadFixture;

namespace Motovex.Race.Tests;

public sealed class RoadModelTests
{
    /// <summary>
    /// The level must be in the scene before its road is queried. The manager sits on a child of
    /// the root, hence the search, and the fixture adds one to every level.
    /// </summary>
    private static MapSplineManager Load(RaceWorld world, Motovex.Engine.Scenes.SceneObject level) => world.Within(() =>
    {
        world.Scene.Add(level);
        return level.GetComponentInChildren<MapSplineManager>()!;
    });

    [Fact]
    public void Splines_flatten_into_one_road_whose_junction_counts_into_progress()
    {
        using var world = new RaceWorld();
        var road = Load(world, Level([Line(0f, 0f, 0f, 3f, 6f), Line(0f, 0f, 10f, 13f, 16f, 16f)], checkPointIndexes: [1, 4]));
        var p = road.roadPoints;
        Assert.Equal(7, p.Length);
        // Marks the last point but one of each spline: index 1 of the three-point spline, index 5
        // where the second covers 3 to 6.
        Assert.Equal([false, true, false, false, false, true, false], p.Select(x => x.semilast));
        Assert.Equal([0, 0, 0, 1, 1, 1, 1], p.Select(x => x.lateralIndex));
        Assert.Equal([0f, 3f, 6f, 10f, 13f, 16f, 16f], p.Select(x => x.progress));
        // The 4 m between the splines, from z 6 to 10, belong to the first spline's last point and
        // so count into progress and total length.
        Assert.Equal(4f, p[2].distanceToNext);
        // Points 5 and 6 both lie at z 16, so there is no direction between them; the last point,
        // with no successor, still reports forward.
        Assert.Equal(Vector3.Zero, p[5].directionToNext);
        Assert.Equal(Vector3.UnitZ, p[6].directionToNext);
        Assert.Equal(16f, road.totalLength);
        Assert.Equal(2, road.roadLaterals.Length);
        Assert.Same(road, world.Within(() => MapSplineManager.current));
        // Checkpoints take their progress from the road points they index: point 1 is at 3 m,
        // point 4 at 13 m.
        Assert.Equal([3f, 13f], world.Within(() => CheckPointManager.current!).checkPoints.Select(c => c.progress));
    }

    [Theory]
    [InlineData(1, 10f, 13f)]
    [InlineData(0, 2f, 2f)]
    [InlineData(2, 2f, 8f)]
    [InlineData(4, 5f, 18f)]
    public void A_forward_walk_never_leaves_its_spline_and_runs_straight_on_past_its_end(int start, float distance, float z)
    {
        using var world = new RaceWorld();
        var turned = Rotations.LookRotation(new Vector3(1f, 0f, 1f));
        var second = Line(0f, 0f, 10f, 13f, 16f);
        // Only the rotation of the last sample changes, so the positions still run straight along
        // z.
        second[2] = second[2] with { rotation = turned };
        var road = Load(world, Level([Line(0f, 0f, 0f, 3f, 6f), second]));
        road.GetPositionAndRotationForward(start, distance, out var position, out var rotation);
        Assert.Equal(new Vector3(0f, 0f, z), position);
        // From z 13, 5 m passes the end at 16 by 2 m: the position runs on to 18 and the rotation
        // is that of the last point.
        if (start == 4)
            Assert.Equal(0f, Rotations.Angle(turned, rotation), 2);
    }

    /// <summary>
    /// The points lie at z 0, 3, 6 and 9. Index 2 counts from 6, so 10 m back gives -4 and a
    /// negative distance goes forward to 8. Index 0 counts from point 1 instead: 3 - 5 = -2.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, -2f)]
    [InlineData(2, 10f, -4f)]
    [InlineData(2, 1f, 5f)]
    [InlineData(2, -2f, 8f)]
    public void A_backward_walk_counts_back_from_its_point_and_extrapolates_before_the_first(int pointIndex, float distance, float z)
    {
        using var world = new RaceWorld();
        var road = Load(world, Level([Line(0f, 0f, 0f, 3f, 6f, 9f)]));
        road.GetPositionAndRotationBackward(pointIndex, distance, out var position, out _);
        Assert.Equal(z, position.Z, 4);
    }

    [Theory]
    [InlineData(0, 5f)]
    [InlineData(3, 5f)]
    [InlineData(3, -5f)]
    [InlineData(2, 50f)]
    [InlineData(99, 1f)]
    public void Walks_over_a_segment_of_no_length_or_at_either_end_stay_finite(int pointIndex, float distance)
    {
        using var world = new RaceWorld();
        // The first and last segments have no length, which would divide by zero in a plain
        // interpolation.
        var road = Load(world, Level([Line(0f, 0f, 0f, 0f, 3f, 3f)]));
        // The forward walk gets its index capped at the last point, 3; the backward walk is given
        // 99 as it is and must cope.
        road.GetPositionAndRotationForward(Math.Min(pointIndex, 3), distance, out var ahead, out var aheadTurn);
        road.GetPositionAndRotationBackward(pointIndex, distance, out var behind, out var behindTurn);
        Assert.True(MathEx.IsFinite(ahead) && MathEx.IsFinite(aheadTurn) && MathEx.IsFinite(behind) && MathEx.IsFinite(behindTurn));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(3f, 0)]
    [InlineData(10f, 0)]
    [InlineData(20f, 1)]
    [InlineData(100f, 2)]
    public void The_checkpoint_behind_a_car_is_the_first_until_it_passes_the_second(float progress, int expected)
    {
        using var world = new RaceWorld();
        // The checkpoints land at 3, 12 and 21 m. Progress 0 already yields the first, 10 is short
        // of the second, 20 lies between the second and third.
        Load(world, Level([Line(0f, 0f, 0f, 3f, 6f, 9f, 12f, 15f, 18f, 21f, 24f, 27f)], checkPointIndexes: [1, 4, 7]));
        var found = world.Within(() => CheckPointManager.current!.GetCheckPoint(out var c, progress) ? c : null);
        Assert.Equal(expected, Array.IndexOf(world.Within(() => CheckPointManager.current!).checkPoints, found));
        // With no checkpoints set, the lookup reports false and gives null rather than throwing.
        var empty = new CheckPointManager();
        Assert.False(empty.GetCheckPoint(out var none, 5f));
        Assert.Null(none);
    }

    /// <summary>
    /// Pairs a fault, matched by name in the test's switch, with a fragment of the error it must
    /// log.
    /// </summary>
    public static TheoryData<string, string> BrokenLevels => new()
    {
        { "no checkpoints", "no CheckPointManager" },
        { "one point", "at least two" },
        { "no cross-section", "no cross-section" },
        { "too few cross-sections", "cross-sections in splineInfo" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_lacking_what_the_road_needs_fails_to_load_saying_what(string fault, string message)
    {
        using var world = new RaceWorld();
        var errors = new List<string>();
        void Listen(LogMessage m)
        {
            if (m.Level >= LogLevel.Error)
                errors.Add(m.Text);
        }
        // Subscribed before the level is added, as the error is logged during loading; the finally
        // block unsubscribes even when an assertion fails, since the event is static and would
        // otherwise keep the listener for later tests.
        Log.MessageLogged += Listen;
        try
        {
            world.Within(() =>
            {
                var two = Line(0f, 0f, 0f, 3f);
                var level = fault switch
                {
                    "no checkpoints" => Level([two], withCheckPointManager: false),
                    "one point" => Level([Line(0f, 0f, 0f)]),
                    "no cross-section" => Level([two], withCrossSections: false),
                    _ => Level([two, two]),
                };
                if (fault == "too few cross-sections")
                {
                    // Two splines but one entry in splineInfo; set before the level joins the
                    // scene, so that loading sees the mismatch.
                    var road = level.GetComponentInChildren<MapSplineManager>()!;
                    road.SplineNew = true;
                    road.splineInfo = [new SplineLateralInfo()];
                }
                world.Scene.Add(level);
                var manager = level.GetComponentInChildren<MapSplineManager>()!;
                // A failed load leaves the road with no points instead of a partial list.
                Assert.Empty(manager.roadPoints);
            });
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        Assert.Contains(errors, e => e.Contains(message, StringComparison.Ordinal));
    }
}
