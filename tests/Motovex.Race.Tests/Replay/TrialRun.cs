using System.Numerics;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

/// <summary>How one car's trial ended.</summary>
public sealed record CarOutcome(string Name, bool Finished, int Falls, bool Stuck, float Progress, Vector3 Position, float TopSpeed, string FallsAt);

/// <summary>
/// Eight cars on the trial track, steered to lanes the seed chooses, until every car has reached the end of the road
/// or the time is up. A car that gains less than a metre in five seconds is stuck.
/// </summary>
public static class TrialRun
{
    private const int FramesPerSecond = 60;
    private const int StuckSeconds = 5;

    /// <summary>Boost force in newtons that lets a car reach the higher speed caps.</summary>
    public static float BoostFor(float maxSpeed) => maxSpeed > 70f ? 14_000f : 5_000f;

    public static IReadOnlyList<CarOutcome> Run(int seed, float maxSpeed, int cars = 8, int maxSeconds = 120, RoadDescription? description = null)
    {
        using var world = new RaceWorld(seed);
        var (road, rigs) = TrialTrack.Build(world, cars, maxSpeed, description);
        var fallsAt = new List<string>[cars];
        var topSpeed = new float[cars];
        world.Within(() =>
        {
            for (var i = 0; i < rigs.Length; i++)
            {
                var log = fallsAt[i] = [];
                var contacts = rigs[i].Root.AddComponent<CarContactLog>();
                rigs[i].Driver.Fell += _ => log.Add("contacts: " + string.Join("; ", contacts.Lines));
                rigs[i].Vehicle.boostForce = BoostFor(maxSpeed);
                rigs[i].Movement.maxSpeedFactor = world.Engine.Random.Range(0.9f, 1f);
                rigs[i].Driver.Fell += driver =>
                {
                    var m = driver.movement!;
                    var point = m.roadPoints[m.currentPointIndex];
                    var local = Vector3.Transform(m.vehiclePosition - point.position, Quaternion.Inverse(point.rotation));
                    log.Add($"{m.progress:F0} m at {m.surfaceSpeed:F0} m/s, lateral {m.currentLateralOffset:F1} of {m.maxLateralOffset:F1}, local {local}, grounded {m.vehicle!.isGrounded}, target {m.useTargetLateralOffset}");
                };
            }
        });
        var last = road.Road.roadPoints.Length - 3;
        var outcomes = new CarOutcome?[cars];
        var history = new float[cars, StuckSeconds + 1];
        for (var second = 0; second < maxSeconds && Array.Exists(outcomes, o => o is null); second++)
        {
            world.Within(() => ChangeLanes(world, rigs, outcomes));
            world.Frames(FramesPerSecond);
            for (var i = 0; i < cars; i++)
            {
                if (outcomes[i] is not null)
                    continue;
                var rig = rigs[i];
                var movement = rig.Movement;
                for (var k = StuckSeconds; k > 0; k--)
                    history[i, k] = history[i, k - 1];
                history[i, 0] = movement.progress;
                topSpeed[i] = MathF.Max(topSpeed[i], movement.surfaceSpeed);
                var stuck = second >= StuckSeconds && history[i, 0] - history[i, StuckSeconds] < 1f;
                if (movement.currentPointIndex >= last || stuck)
                {
                    outcomes[i] = new CarOutcome(rig.Root.Name, !stuck, rig.Driver.falls, stuck, movement.progress, rig.Root.Transform.Position, topSpeed[i], string.Join(", ", fallsAt[i]));
                    world.Within(() => rig.Root.SetActive(false));
                }
            }
        }
        for (var i = 0; i < cars; i++)
            outcomes[i] ??= new CarOutcome(rigs[i].Root.Name, false, rigs[i].Driver.falls, false, rigs[i].Movement.progress, rigs[i].Root.Transform.Position, topSpeed[i], string.Join(", ", fallsAt[i]));
        return outcomes!;
    }

    /// <summary>Now and then a car picks another lane, by the run's own chance.</summary>
    private static void ChangeLanes(RaceWorld world, CarRig[] rigs, CarOutcome?[] outcomes)
    {
        var random = world.Engine.Random;
        for (var i = 0; i < rigs.Length; i++)
        {
            if (outcomes[i] is null && random.Range(0, 4) == 0)
                rigs[i].Driver.TryChangeLane(random.Range(-0.7f, 0.7f));
        }
    }

    /// <summary>A hash of where the cars ended, to the bit: equal only for the same run.</summary>
    public static ulong Hash(IReadOnlyList<CarOutcome> outcomes)
    {
        var hash = 14695981039346656037UL;
        foreach (var outcome in outcomes)
        {
            foreach (var value in new[] { outcome.Position.X, outcome.Position.Y, outcome.Position.Z, outcome.Progress })
            {
                hash ^= BitConverter.SingleToUInt32Bits(value);
                hash *= 1099511628211UL;
            }
        }
        return hash;
    }
}
