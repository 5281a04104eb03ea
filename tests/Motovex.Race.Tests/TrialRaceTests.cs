/*
 * Runs whole races of eight cars through TrialRun and judges their outcomes. Two tests ask that
 * every car finishes without falling or sticking, on the default road and on roads built around
 * one special stretch. The last compares result hashes from separate replay processes with each
 * other and with a run in this process.
 */
using System.Diagnostics;
using System.Globalization;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Tests;

public sealed class TrialRaceTests
{
    [Theory]
    [InlineData(65f)]
    [InlineData(104f)]
    public void Eight_cars_finish_a_road_of_bends_hill_pipe_and_jump_with_no_fall_and_none_stuck(float speedCap)
    {
        var outcomes = TrialRun.Run(seed: 7, speedCap);
        Assert.All(outcomes, outcome => Assert.True(outcome is { Finished: true, Falls: 0, Stuck: false }, outcome.ToString()));
        // One car must top 85% of the cap, 55.25 for 65 and 88.4 for 104, so a field that merely
        // crawls home does not pass.
        Assert.Contains(outcomes, outcome => outcome.TopSpeed > speedCap * 0.85f);
    }

    /// <summary>
    /// Each name picks an arm of the switch in Around; "narrow" has no arm of its own and takes the
    /// default, as a misspelt name would.
    /// </summary>
    public static TheoryData<string> NewKinds => ["loop", "half-pipe", "corkscrew", "narrow"];

    /// <summary>Each kind between straights, so that a fall is laid at its door.</summary>
    private static RoadDescription Around(string kind) => new(
    [
        new Straight(120f),
        kind switch
        {
            "loop" => new Loop(32f),
            "half-pipe" => new HalfPipe(10f, 180f),
            "corkscrew" => new Corkscrew(360f, 420f),
            _ => new Narrow(4.5f, 140f),
        },
        new Straight(150f),
        kind == "loop" ? new Loop(40f, Side: -1f) : Bend.Left(90f, 40f),
        new Straight(250f),
    ]);

    [Theory]
    [MemberData(nameof(NewKinds))]
    public void Eight_cars_drive_through_each_twisting_or_narrowing_stretch_without_a_fall(string kind)
    {
        var outcomes = TrialRun.Run(seed: 3, maxSpeed: 65f, maxSeconds: 60, description: Around(kind));
        Assert.All(outcomes, outcome => Assert.True(outcome is { Finished: true, Falls: 0, Stuck: false }, outcome.ToString()));
    }

    [Fact]
    public void The_same_seed_ends_the_cars_in_the_same_places_in_separate_processes()
    {
        var first = RunReplay(seed: 11, speedCap: 104f);
        var second = RunReplay(seed: 11, speedCap: 104f);
        var other = RunReplay(seed: 12, speedCap: 104f);
        Assert.Equal(first, second);
        // A different seed must give a different hash, or a constant output would satisfy the
        // equality above.
        Assert.NotEqual(first, other);
        // The replay has to print its hash as 16 lower-case hex digits to match this text.
        Assert.Equal(first, TrialRun.Hash(TrialRun.Run(11, 104f)).ToString("x16", CultureInfo.InvariantCulture));
    }

    private static string RunReplay(int seed, float speedCap)
    {
        var host = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Motovex.Race.Replay.exe" : "Motovex.Race.Replay");
        // The native launcher is used when it lies beside the tests; otherwise dotnet runs the
        // dll, whose path must come before the seed and speed.
        var start = File.Exists(host) ? new ProcessStartInfo(host) : new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Motovex.Race.Replay.dll") } };
        // Arguments are passed by position, seed first, and in the invariant culture so that both
        // processes read the same number.
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(speedCap.ToString(CultureInfo.InvariantCulture));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // The replay's error text becomes the failure message when it exits with another code than
        // zero.
        Assert.True(process.ExitCode == 0, errors);
        return output.Trim();
    }
}
