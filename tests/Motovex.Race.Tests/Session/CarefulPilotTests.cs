using System.Numerics;
using Motovex.Race.Drivers;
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
        using var game = new RaceGame(Content, seed: 1, level: 1);
        game.Driver.RunUntil(() => game.AtHome, 30);
        return game.Engine.Within(() =>
        {
            var player = game.Manager.playerCar.vehicleMovement;
            // The grid has not stepped the movement yet: the car learns its road's half-width as it does.
            var half = player.maxLateralOffset = player.roadLaterals[player.roadPoints[player.currentPointIndex].lateralIndex].maxOffset;
            player.progress += 40f;
            player.targetLateralOffset = player.currentLateralOffset = 0f;
            player.surfaceSpeed = 40f;
            var opponents = game.Manager.m_CarActorManager.carActors.Where(car => car != game.Manager.playerCar).ToList();
            foreach (var car in opponents)
            {
                var other = car.vehicleMovement;
                // Only the first opponent stands anywhere near: the others wait far behind.
                other.progress = car == opponents[0] ? player.progress + ahead : player.progress - 200f;
                other.currentLateralOffset = theirLane;
                other.surfaceSpeed = theirSpeed;
            }
            var moved = RaceRunner.CarefulFinger(game.Manager, Vector2.Zero).X;
            var lane = player.targetLateralOffset + moved * game.Engine.Time.FixedDeltaTime * PlayerCarController.DragGain;
            return (lane, half);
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
}
