using System.Numerics;
using Motovex.Race.Road.Building;
using Motovex.Race.Tests.Opponents;

namespace Motovex.Race.Tests;

/// <summary>How one car's trial ended.</summary>
public sealed record CarOutcome(string Name, bool Finished, int Falls, bool Stuck, float Progress, Vector3 Position, float TopSpeed, string FallsAt);

/// <summary>
/// Eight computer-driven cars on a trial road, the mixed one unless another is given, choosing their own lanes by the
/// run's chance, until every car has reached the end of the road or the time is up. A car that gains less than a metre
/// in five seconds is stuck.
/// </summary>
public static class TrialRun
{
    private const int FramesPerSecond = 60;
    private const int StuckSeconds = 5;

    /// <summary>Boost force in newtons that lets a car reach the higher speed caps.</summary>
    public static float BoostFor(float maxSpeed) => maxSpeed > 70f ? 14_000f : 5_000f;

    public static IReadOnlyList<CarOutcome> Run(int seed, float maxSpeed, int cars = 8, int maxSeconds = 120, RoadDescription? description = null)
    {
        using var field = OpponentField.Build(description ?? TrialRoads.Mixed, cars, seed: seed, topSpeed: maxSpeed);
        var rigs = field.Rigs;
        var falls = new List<string>[cars];
        var topSpeed = new float[cars];
        field.Within(() =>
        {
            for (var i = 0; i < rigs.Length; i++)
            {
                var log = falls[i] = [];
                var contacts = rigs[i].Root.AddComponent<CarContactLog>();
                var m = rigs[i].Movement;
                rigs[i].Vehicle.boostForce = BoostFor(maxSpeed);
                m.OnFallOutOfRoad += () =>
                {
                    var point = m.roadPoints[m.currentPointIndex];
                    var local = Vector3.Transform(m.vehiclePosition - point.position, Quaternion.Inverse(point.rotation));
                    log.Add($"{m.progress:F0} m at {m.surfaceSpeed:F0} m/s, lateral {m.currentLateralOffset:F1} of {m.maxLateralOffset:F1}, local {local}, " +
                            $"grounded {m.vehicle!.isGrounded}, target {m.useTargetLateralOffset}; contacts: {string.Join("; ", contacts.Lines)}");
                };
            }
        });
        var last = field.Road.Road.roadPoints.Length - 3;
        var outcomes = new CarOutcome?[cars];
        var history = new float[cars, StuckSeconds + 1];
        CarOutcome Outcome(int i, bool finished, bool stuck) =>
            new(rigs[i].Root.Name, finished, falls[i].Count, stuck, rigs[i].Movement.progress, rigs[i].Root.Transform.Position, topSpeed[i], string.Join(", ", falls[i]));
        for (var second = 0; second < maxSeconds && Array.Exists(outcomes, o => o is null); second++)
        {
            field.Frames(FramesPerSecond);
            for (var i = 0; i < cars; i++)
            {
                if (outcomes[i] is not null)
                    continue;
                var movement = rigs[i].Movement;
                for (var k = StuckSeconds; k > 0; k--)
                    history[i, k] = history[i, k - 1];
                history[i, 0] = movement.progress;
                topSpeed[i] = MathF.Max(topSpeed[i], movement.surfaceSpeed);
                var stuck = second >= StuckSeconds && history[i, 0] - history[i, StuckSeconds] < 1f;
                if (movement.currentPointIndex >= last || stuck)
                {
                    outcomes[i] = Outcome(i, !stuck, stuck);
                    field.Within(field.Cars[i].RaceComplete);
                }
            }
        }
        for (var i = 0; i < cars; i++)
            outcomes[i] ??= Outcome(i, false, false);
        return outcomes!;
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
