/*
 * Parses the options into an Options record, plays every pair of level and seed through RaceRunner
 * on up to the asked number of parallel workers, and prints each record as it is taken in order.
 * The options are read in full first, so a wrong one throws UsageException before any race starts.
 * The records are kept in a list as well, because the check needs the whole set before it can name
 * faults and choose the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using Motovex.Content;
using Motovex.Desktop.Launch;
using Motovex.Race.Session.Headless;

namespace Motovex.Dev;

/// <summary>
/// Plays headless races of the real session with a touch-only pilot and prints one JSON line a race, in order of
/// level and seed however many races run side by side. With <c>--check</c> it ends with one line saying whether the
/// races keep the rules of <see cref="RaceRules"/>, and fails when they do not.
/// </summary>
public sealed class RaceCommand : IDevCommand
{
    public string Name => "race";

    public string Arguments => "[--level N|all] [--seeds K] [--pilot careful|straight|wild] [--jobs J] [--check]";

    public string Summary => "headless races, one JSON line each";

    public int Run(IReadOnlyList<string> args, DevOutput output)
    {
        var options = ParseArguments(args);
        var clock = Stopwatch.StartNew();
        // This only describes the work, and the races start when the loop below asks for results.
        // Two levels and three seeds give (1,1), (1,2), (1,3), (2,1) and so on; AsOrdered keeps
        // that order in the output even when a later race ends first. The workers share one clock,
        // so a race is timed against the whole command.
        var races = options.Levels.SelectMany(level => Enumerable.Range(1, options.Seeds).Select(seed => (level, seed)))
            .AsParallel().AsOrdered().WithDegreeOfParallelism(options.Jobs)
            .Select(race => RaceRunner.Run(ContentFiles.Root, race.level, race.seed, options.Pilot, () => clock.Elapsed.TotalSeconds));
        var records = new List<RaceRecord>();
        foreach (var record in races)
        {
            output.Figure(record);
            records.Add(record);
        }
        if (!options.Check)
            return GameRunner.Success;
        var faults = RaceRules.Faults(options.Pilot, records);
        // The verdict is printed after the race lines, with the faults themselves, so a failing
        // run explains its exit code.
        output.Figure(new { check = options.Pilot.ToString().ToLowerInvariant(), races = records.Count, holds = faults.Count == 0, faults });
        return faults.Count == 0 ? GameRunner.Success : GameRunner.CannotStart;
    }

    private sealed record Options(int[] Levels, int Seeds, RacePilot Pilot, int Jobs, bool Check);

    private static Options ParseArguments(IReadOnlyList<string> args)
    {
        int[] levels = [1];
        var seeds = 1;
        var pilot = RacePilot.Straight;
        var jobs = 1;
        var check = false;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--check")
            {
                check = true;
                continue;
            }
            // The value is fetched before the option's name is looked at, so a last argument other
            // than --check is reported as lacking one.
            var value = i + 1 < args.Count ? args[i + 1] : throw new UsageException($"'{args[i]}' needs a value.");
            switch (args[i])
            {
                case "--jobs":
                    jobs = Positive(value, "--jobs");
                    break;
                case "--level":
                    levels = value == "all" ? AllLevels() : [Positive(value, "--level")];
                    break;
                case "--seeds":
                    seeds = Positive(value, "--seeds");
                    break;
                case "--pilot":
                    // Enum.TryParse also accepts numbers, so a value such as "1" is turned away by
                    // its first digit. An empty value fails the parse first, which keeps value[0]
                    // from being read.
                    pilot = Enum.TryParse<RacePilot>(value, ignoreCase: true, out var parsed) && !char.IsDigit(value[0])
                        ? parsed
                        : throw new UsageException($"Unknown pilot '{value}': careful, straight or wild.");
                    break;
                default:
                    throw new UsageException($"Unknown option '{args[i]}'.");
            }
            // Steps over the value just used; the loop's own step then reaches the next option.
            i++;
        }
        return new Options(levels, seeds, pilot, jobs, check);
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+3", "-3" and " 3" are refused, as is a number
    /// too large for an int. "0" parses but fails the test above 0.
    /// </summary>
    internal static int Positive(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new UsageException($"{option} takes a whole number above 0, not '{text}'.");

    private static int[] AllLevels()
    {
        // Only the files are counted, not their names read: three files give levels 1, 2 and 3.
        // The level files must therefore be numbered from 1 without a gap.
        var count = Directory.GetFiles(ContentFiles.PathOf("levels"), "*.json").Length;
        var levels = new int[count];
        for (var i = 0; i < count; i++)
            levels[i] = i + 1;
        return levels;
    }
}
