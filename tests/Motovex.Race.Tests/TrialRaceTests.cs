using System.Diagnostics;
using System.Globalization;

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
        Assert.Contains(outcomes, outcome => outcome.TopSpeed > speedCap * 0.85f);
    }

    [Fact]
    public void The_same_seed_ends_the_cars_in_the_same_places_in_separate_processes()
    {
        var first = RunReplay(seed: 11, speedCap: 104f);
        var second = RunReplay(seed: 11, speedCap: 104f);
        var other = RunReplay(seed: 12, speedCap: 104f);
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
        Assert.Equal(first, TrialRun.Hash(TrialRun.Run(11, 104f)).ToString("x16", CultureInfo.InvariantCulture));
    }

    private static string RunReplay(int seed, float speedCap)
    {
        var host = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Motovex.Race.Replay.exe" : "Motovex.Race.Replay");
        var start = File.Exists(host) ? new ProcessStartInfo(host) : new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Motovex.Race.Replay.dll") } };
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(speedCap.ToString(CultureInfo.InvariantCulture));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors);
        return output.Trim();
    }
}
