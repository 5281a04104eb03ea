/*
 * Sends a field of eight cars through a seeded obstacle course and judges it by finishes, deaths
 * and lack of progress. Death handlers fill per-car arrays while the loop advances the field in
 * blocks of 60 frames. After each block the test completes the race for cars that have reached the
 * finish point, and after each tenth block it compares their progress with the last reading. The
 * arrays are judged once the loop has ended and the figures are printed. Car 0 must finish and
 * keep moving like the others, but its deaths stay out of the average and the same-place check.
 */
using System.Globalization;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Tests.Opponents;

public sealed class OpponentRaceTests(ITestOutputHelper output)
{
    /// <summary>About 2.3 km of bends, a hill and a banked bend, with every kind of obstacle on it.</summary>
    private static readonly RoadDescription Gauntlet = new(
    [
        new Straight(420f),
        Bend.Right(120f, 60f),
        new Straight(260f),
        new Crest(150f, 10f),
        new Straight(300f),
        Bend.Left(110f, 70f, bankDegrees: 20f),
        new Straight(450f),
        new Straight(250f),
    ]);

    private static void Obstacles(ObstacleBuilder obstacles)
    {
        obstacles.Barrier(200f, -3.5f, 5f);
        obstacles.Soft(260f, 2.5f);
        obstacles.Barrier(330f, 3.5f, 5f);
        obstacles.Saw(620f, amplitude: 5f);
        obstacles.Barrier(760f, 0f, 5f);
        obstacles.WreckingBall(1120f, ratio: 0.8f);
        obstacles.Soft(1180f, -3f);
        obstacles.Barrier(1500f, -3f, 6f);
        obstacles.Saw(1650f, amplitude: 4f, speed: 1.5f, startLateral: -4f);
        obstacles.Barrier(1800f, 4f, 4f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Eight_cars_race_a_road_of_obstacles_and_the_opponents_finish_with_few_deaths(int seed)
    {
        using var errors = new LoggedErrors();
        using var field = OpponentField.Build(Gauntlet, 8, Obstacles, seed);
        var count = field.Cars.Length;
        var deathsAt = new List<float>[count];
        var diedInWindow = new bool[count];
        field.Within(() =>
        {
            for (var i = 0; i < count; i++)
            {
                var car = field.Cars[i];
                var log = deathsAt[i] = [];
                // A for loop has one variable for all its rounds, so a handler that captured i
                // would see 8 after the loop and index past the array. The copy keeps each handler
                // on its own car.
                var index = i;
                car.OnDie += () =>
                {
                    log.Add(car.vehicleMovement.progress);
                    diedInWindow[index] = true;
                };
            }
        });
        var stuck = new bool[count];
        var lastProgress = new float[count];
        // One round stands for a second, so the race is given at most 180 rounds of 60 frames, and
        // it ends sooner once the last car has completed.
        for (var second = 0; second < 180 && !Array.TrueForAll(field.Cars, c => c.isRaceCompleted); second++)
        {
            field.Frames(60);
            for (var i = 0; i < count; i++)
            {
                var car = field.Cars[i];
                if (car.isRaceCompleted)
                    continue;
                // The test completes the race itself as soon as a car's road point reaches the
                // finish point. Without this call the loop would run to its limit.
                if (car.vehicleMovement.currentPointIndex >= field.FinishPoint)
                    field.Within(car.RaceComplete);
                // A car that gains nothing in ten seconds, alive, is stuck; one that died in them came back at a
                // checkpoint behind, which is no lack of progress.
                if (second % 10 == 9)
                {
                    // The result is kept with |=, so a car that was stuck in one window and got
                    // free later still fails the test.
                    stuck[i] |= car.isAlive && !diedInWindow[i] && car.vehicleMovement.progress - lastProgress[i] < 1f;
                    lastProgress[i] = car.vehicleMovement.progress;
                    diedInWindow[i] = false;
                }
            }
        }
        var opponentDeaths = 0;
        for (var i = 0; i < count; i++)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"car {i}: finished {field.Cars[i].isRaceCompleted}, deaths {deathsAt[i].Count} at [{string.Join(", ", deathsAt[i].ConvertAll(p => p.ToString("F0", CultureInfo.InvariantCulture)))}] m"));
            if (i > 0)
                opponentDeaths += deathsAt[i].Count;
        }
        // The average leaves out car 0, so with eight cars the divisor is 7: 13 deaths give 1.86
        // and pass, 14 give exactly 2 and fail.
        var perOpponent = opponentDeaths / (float)(count - 1);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: {perOpponent:F2} deaths per opponent, {field.World.Engine.Time.FrameTime:F0} s"));
        Assert.Empty(errors.Lines);
        Assert.All(field.Cars, car => Assert.True(car.isRaceCompleted, $"{car.Name} stopped at {car.vehicleMovement.progress:F0} m"));
        Assert.DoesNotContain(true, stuck);
        Assert.True(perOpponent < 2f, $"{perOpponent:F2} deaths per opponent");
        for (var i = 1; i < count; i++)
            Assert.True(MostAtOnePlace(deathsAt[i]) < 3, $"car {i} died three times at one place: {string.Join(", ", deathsAt[i])}");
    }

    /// <summary>The most deaths within 30 m of each other along the road.</summary>
    private static int MostAtOnePlace(List<float> deaths)
    {
        var most = 0;
        // Each death is taken as a centre and counts itself, so one death gives 1 and an empty
        // list 0. Two deaths counted around a centre may lie further apart than 30 m: 100, 120 and
        // 145 give 3, because 120 is near both others.
        foreach (var at in deaths)
            most = Math.Max(most, deaths.FindAll(other => MathF.Abs(other - at) < 30f).Count);
        return most;
    }
}
