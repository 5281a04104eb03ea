/*
 * Checks how an opponent's speed factor and position react to its distance from a player who
 * stands still. The tests place two cars by hand, car 0 as the player and car 1 as the opponent,
 * and run one frame before they pin the player to its road point. From then on they step frame by
 * frame until a distance or a frame limit is reached, reading the lead as the difference of the
 * two progress values. They cover the slowdown far ahead, its exceptions before a jump and at
 * sliding saws, and the teleport from far behind.
 */
using System.Numerics;
using Motovex.Race.Drivers;
using Motovex.Race.Obstacles;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Tests.Opponents;

public sealed class RubberBandTests
{
    private static readonly RoadDescription LongStraight = new([new Straight(1600f)]);

    /// <summary>The player stands still at its place, so only the opponent's lead changes.</summary>
    private static OpponentField WithStandingPlayer(float playerMetres, float opponentMetres, RoadDescription? road = null)
    {
        // The two cars start 6 m apart sideways, at -3 and 3, so the opponent can pass the
        // standing player without touching it.
        var field = OpponentField.Build(road ?? LongStraight, 2, grid: i => i == 0 ? (playerMetres, -3f) : (opponentMetres, 3f));
        // After the first frame, whose start puts every movement on point 0.
        field.Frames(1).Within(() =>
        {
            // Without control the player stays where it is put, and the lead then depends on the
            // opponent alone.
            field.Player.canControl = false;
            field.Player.vehicleMovement.SetCurrentRoadPointIndex(field.Road.PointAt(playerMetres));
        });
        return field;
    }

    [Fact]
    public void A_runaway_opponent_is_slowed_from_300_m_ahead_down_to_a_crawl()
    {
        using var field = WithStandingPlayer(30f, 310f);
        var opponent = field.Cars[1];
        var player = field.Player;
        var checkedAt350 = false;
        // Losing a third of the speed per 50 m beyond 300 m brings the factor to 0.15 at about 427
        // m, so a lead of 445 m is past the point where the floor takes over. The frame limit ends
        // the loop if the opponent never gets there.
        while (opponent.vehicleMovement.progress - player.vehicleMovement.progress < 445f && field.World.Engine.Time.FrameCount < 6000)
        {
            field.Frames(1);
            var lead = opponent.vehicleMovement.progress - player.vehicleMovement.progress;
            // The factor is read on the first frame at or beyond 350 m, and the flag keeps later,
            // lower values from being compared with this range.
            if (!checkedAt350 && lead >= 350f)
            {
                // Full speed up to 300 m ahead, then linearly down: two thirds of it at 350 m.
                Assert.InRange(opponent.vehicleMovement.maxSpeedFactor, 0.6f, 0.7f);
                checkedAt350 = true;
            }
        }
        Assert.True(checkedAt350);
        // The factor drops at once but the car still has to lose its speed, so it gets 60 more
        // frames before its surface speed is measured.
        field.Frames(60);
        Assert.Equal(AICarController.SlowestFactor, opponent.vehicleMovement.maxSpeedFactor);
        Assert.InRange(opponent.vehicleMovement.surfaceSpeed, 0f, opponent.vehicleMovement.maxSpeed * AICarController.SlowestFactor + 0.5f);
    }

    [Fact]
    public void A_runaway_opponent_on_the_run_up_to_a_jump_keeps_the_speed_that_flies_the_gap()
    {
        var jump = new Jump();
        // The opponent starts 530 m ahead, well inside the crawling range, with 140 m of straight
        // left before the ramp at 700 m.
        using var field = WithStandingPlayer(30f, 560f, new RoadDescription([new Straight(700f), jump, new Straight(300f)]));
        var opponent = field.Cars[1];
        var deaths = 0;
        field.Within(() => opponent.OnDie += () => deaths++);
        // The target lies 60 m beyond the far edge of the gap, so reaching it means the car has
        // landed and driven on.
        var landing = 700f + jump.RampArc + jump.LipStraight + jump.Gap + 60f;
        while (opponent.vehicleMovement.progress < landing && deaths == 0 && field.World.Engine.Time.FrameCount < 3000)
            field.Frames(1);
        // Far beyond the band's reach, it would crawl at 0.15 of its top speed and drop into the gap.
        Assert.Equal(0, deaths);
        Assert.True(opponent.vehicleMovement.progress >= landing, $"stopped at {opponent.vehicleMovement.progress:F0} m");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_runaway_opponent_crawling_past_sliding_saws_meets_each_where_it_is_not(int seed)
    {
        float[] metres = [650f, 740f, 830f, 920f, 1010f, 1100f];
        using var field = OpponentField.Build(LongStraight, 2, obstacles =>
        {
            foreach (var at in metres)
                obstacles.Saw(at, amplitude: 4f, speed: 1.4f);
        }, seed, grid: i => i == 0 ? (30f, -3f) : (560f, 3f));
        field.Frames(1).Within(() =>
        {
            field.Player.canControl = false;
            field.Player.vehicleMovement.SetCurrentRoadPointIndex(field.Road.PointAt(30f));
        });
        // The saws are sorted by progress because the loop below takes them in the order in which
        // the car reaches them.
        var saws = field.Within(() => field.World.Engine.Scenes.FindAll<ObstacleMoveableSaw>().OrderBy(s => s.progress).ToArray());
        var opponent = field.Cars[1];
        var deaths = 0;
        var diedAt = "";
        field.Within(() => opponent.OnDie += () => (deaths, diedAt) = (deaths + 1, $"{opponent.vehicleMovement.progress:F0} m at {opponent.vehicleMovement.surfaceSpeed:F1} m/s"));
        var gaps = new List<float>();
        while (gaps.Count < saws.Length && deaths == 0 && field.World.Engine.Time.FrameCount < 8000)
        {
            field.Frames(1);
            // The number of gaps measured so far is also the index of the next saw, so each saw is
            // measured once, on the first frame in which the car has drawn level with it.
            var saw = saws[gaps.Count];
            if (opponent.vehicleMovement.progress < saw.progress)
                continue;
            // The blade's shift from its start, projected on the saw's right, is a sideways offset
            // that can be compared with the car's lateral offset.
            var blade = Vector3.Dot(saw.moveRigidbody!.Position - saw.startPosition, saw.right);
            gaps.Add(MathF.Abs(opponent.vehicleMovement.currentLateralOffset - blade));
        }
        // Left to crawl, the car would spend most of a stroke alongside each saw, whichever lane it planned.
        Assert.True(deaths == 0 && gaps.Count == saws.Length && gaps.All(g => g > 1.6f), $"{deaths} deaths (at {diedAt}), gaps {string.Join(", ", gaps.Select(g => g.ToString("F1")))}");
    }

    [Fact]
    public void An_opponent_far_behind_is_teleported_just_behind_the_player_and_runs_faster()
    {
        using var field = WithStandingPlayer(400f, 200f);
        var opponent = field.Cars[1];
        // The opponent starts 200 m behind, so a threshold of 100 m puts it beyond the limit from
        // the start.
        field.Within(() => opponent.rushPlayerThreshold = 100f);
        var playerPoint = field.Road.PointAt(400f);
        var before = 0;
        while (opponent.vehicleMovement.currentPointIndex < playerPoint - 20 && field.World.Engine.Time.FrameCount < 600)
        {
            // This keeps the point from before the latest frame, so after the loop the difference
            // to the landing point is the jump of a single frame. Ordinary driving does not cover
            // more than 10 points in one frame.
            before = opponent.vehicleMovement.currentPointIndex;
            field.Frames(1);
        }
        var landed = opponent.vehicleMovement.currentPointIndex;
        Assert.True(landed - before > 10, $"moved from point {before} to {landed} in one frame");
        Assert.InRange(landed, playerPoint - 12, playerPoint - 9);
        Assert.InRange(opponent.vehicleMovement.maxSpeedFactor, 1.4f, AICarController.TeleportFactor);
    }
}
