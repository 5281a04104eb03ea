using System.Numerics;
using Motovex.Race.Drivers;
using Motovex.Race.Session;
using Motovex.Race.Session.Headless;
using Motovex.Race.Tests.Levels;

namespace Motovex.Race.Tests.Session;

public sealed class CarefulPilotTests
{
    private static string Content => Path.GetDirectoryName(LevelFiles.Folder)!;

    /// <summary>
    /// The player on the centre line of the first level's opening straight, at 40 m/s, with one opponent placed
    /// <paramref name="ahead"/> metres in front at <paramref name="theirLane"/> metres and <paramref name="theirSpeed"/>:
    /// the lane, in metres, that the careful pilot's finger asks for.
    /// </summary>
    private static (float Lane, float Half) LaneBehind(float ahead, float theirLane, float theirSpeed)
    {
        var (lane, half, _) = Plan(level: 1, _ => 40f, playerLane: 0f, playerSpeed: 40f, ahead, theirLane, theirSpeed);
        return (lane, half);
    }

    /// <summary>
    /// The player at <paramref name="playerLane"/> metres and <paramref name="playerSpeed"/>, moved forward from the grid
    /// by what <paramref name="forward"/> gives for the live road, with one opponent <paramref name="ahead"/> metres in
    /// front: the lane in metres that the careful pilot's finger asks for, and whether it lifts.
    /// </summary>
    private static (float Lane, float Half, bool Lift) Plan(int level, Func<GamePlayManager, float> forward, float playerLane, float playerSpeed, float ahead,
        float theirLane, float theirSpeed)
    {
        using var game = new RaceGame(Content, seed: 1, level: level);
        game.Driver.RunUntil(() => game.AtHome, 30);
        return game.Engine.Within(() =>
        {
            var player = game.Manager.playerCar.vehicleMovement;
            // The grid has not stepped the movement yet: the car learns its road's half-width as it does.
            var half = player.maxLateralOffset = player.roadLaterals[player.roadPoints[player.currentPointIndex].lateralIndex].maxOffset;
            player.progress += forward(game.Manager);
            player.targetLateralOffset = player.currentLateralOffset = playerLane;
            player.surfaceSpeed = playerSpeed;
            var opponents = game.Manager.m_CarActorManager.carActors.Where(car => car != game.Manager.playerCar).ToList();
            foreach (var car in opponents)
            {
                var other = car.vehicleMovement;
                // Only the first opponent stands anywhere near: the others wait far behind.
                other.progress = car == opponents[0] ? player.progress + ahead : player.progress - 200f;
                other.currentLateralOffset = theirLane;
                other.surfaceSpeed = theirSpeed;
            }
            var moved = RaceRunner.CarefulFinger(game.Manager, Vector2.Zero, out var lift).X;
            var lane = player.targetLateralOffset + moved * game.Engine.Time.FixedDeltaTime * PlayerCarController.DragGain;
            return (lane, half, lift);
        });
    }

    [Theory]
    [InlineData(20f, 0f, 15f, true)]
    [InlineData(20f, 1f, 15f, true)]
    [InlineData(2f, -0.5f, 40f, true)]
    [InlineData(20f, 0f, 45f, false)]
    [InlineData(150f, 0f, 15f, false)]
    [InlineData(20f, 4f, 15f, false)]
    public void The_careful_pilot_steers_beside_a_slower_car_it_is_catching_and_keeps_its_lane_otherwise(float ahead, float theirLane, float theirSpeed, bool passes)
    {
        var (lane, half) = LaneBehind(ahead, theirLane, theirSpeed);
        if (passes)
        {
            Assert.True(MathF.Abs(lane - theirLane) >= 2.5f, $"the pilot keeps {lane:F2} m behind a car at {theirLane:F2} m");
            Assert.InRange(lane, -0.8f * half, 0.8f * half);
        }
        else
        {
            Assert.Equal(0f, lane, 2);
        }
    }

    /// <summary>
    /// Level 3's centre wall leaves a lane of about 2.5 m beside each edge. In the right one, <paramref name="before"/>
    /// metres before the wall at 55 m/s, the pilot finds a car 8 m ahead: a slower car there leaves no room beside it,
    /// so the pilot lifts to fall in behind rather than drive into it; a car as fast, one in the other lane or a wall
    /// still far off leaves the finger down.
    /// </summary>
    [Theory]
    [InlineData(40f, 5f, 40f, true)]
    [InlineData(40f, 5f, 55f, false)]
    [InlineData(40f, -5f, 40f, false)]
    [InlineData(160f, 5f, 40f, false)]
    public void The_careful_pilot_lifts_behind_a_slower_car_that_leaves_no_room_beside_a_wall(float before, float theirLane, float theirSpeed, bool lifts)
    {
        static float ToWall(GamePlayManager manager, float before)
        {
            var player = manager.playerCar.vehicleMovement.progress;
            var wall = manager.m_CurrentRoadMap!.obstacleSystem!.obstacles.First(o => !o.Moves && o.progress > player);
            return wall.progress - before - player;
        }
        var (lane, _, lift) = Plan(level: 3, manager => ToWall(manager, before), playerLane: 5f, playerSpeed: 55f, ahead: 8f, theirLane, theirSpeed);
        Assert.Equal(lifts, lift);
        if (lifts)
            Assert.Equal(5f, lane, 1);
    }
}
