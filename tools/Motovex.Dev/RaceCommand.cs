using System.Diagnostics;
using System.Globalization;
using Motovex.Content;
using Motovex.Desktop.Launch;
using Motovex.Race.Session.Headless;

namespace Motovex.Dev;

/// <summary>Plays headless races of the real session with a touch-only pilot and prints one JSON line a race.</summary>
public sealed class RaceCommand : IDevCommand
{
    public string Name => "race";

    public string Arguments => "[--level N|all] [--seeds K] [--pilot careful|straight|wild]";

    public string Summary => "headless races, one JSON line each";

    public int Run(IReadOnlyList<string> args, DevOutput output)
    {
        var (levels, seeds, pilot) = ParseArguments(args);
        var clock = Stopwatch.StartNew();
        foreach (var level in levels)
        {
            for (var seed = 1; seed <= seeds; seed++)
                output.Figure(RaceRunner.Run(ContentFiles.Root, level, seed, pilot, () => clock.Elapsed.TotalSeconds));
        }
        return GameRunner.Success;
    }

    private static (int[] Levels, int Seeds, RacePilot Pilot) ParseArguments(IReadOnlyList<string> args)
    {
        int[] levels = [1];
        var seeds = 1;
        var pilot = RacePilot.Straight;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : throw new UsageException($"'{args[i]}' needs a value.");
            switch (args[i])
            {
                case "--level":
                    levels = value == "all" ? AllLevels() : [Positive(value, "--level")];
                    break;
                case "--seeds":
                    seeds = Positive(value, "--seeds");
                    break;
                case "--pilot":
                    pilot = Enum.TryParse<RacePilot>(value, ignoreCase: true, out var parsed) && !char.IsDigit(value[0])
                        ? parsed
                        : throw new UsageException($"Unknown pilot '{value}': careful, straight or wild.");
                    break;
                default:
                    throw new UsageException($"Unknown option '{args[i]}'.");
            }
            i++;
        }
        return (levels, seeds, pilot);
    }

    internal static int Positive(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new UsageException($"{option} takes a whole number above 0, not '{text}'.");

    private static int[] AllLevels()
    {
        var count = Directory.GetFiles(ContentFiles.PathOf("levels"), "*.json").Length;
        var levels = new int[count];
        for (var i = 0; i < count; i++)
            levels[i] = i + 1;
        return levels;
    }
}
