using System.Diagnostics;
using System.Globalization;
using Motovex.Desktop.Launch;

namespace Motovex.Dev.Monkey;

/// <summary>
/// Plays the whole game headless with the monkey, one seed after another (several at once on their own threads),
/// and prints one JSON line a seed; then says which of the screens a player can open it reached and what went wrong.
/// </summary>
public sealed class MonkeyCommand : IDevCommand
{
    /// <summary>
    /// Every screen a player can open, by the names the monkey reports: the flow's screens (the rate popup, which
    /// nothing opens, left out), the full gift's offer, the garage's tabs and its two upgrade views, the name entry of
    /// the settings, the free cash paid, the three kinds of advertisement and the developer code window.
    /// </summary>
    public static readonly IReadOnlyList<string> PlayerScreens =
    [
        "Loading", "MainMenu", "UIInGame", "LevelCompleted", "PopupGift", "PopupGift.Offer", "PopupRewardChest", "Reward",
        "FreeCash", .. MonkeyGame.GarageTabs.Select(tab => $"Garage.{tab}"), "Garage", "Upgrade", "UpgradeGamePlay", "PopupSuggest",
        "PopupSetting", "NameEntry", "PopupDailyBonus", "PopupRewardBonus", "PopupBattlePass",
        "Advertisement.Interstitial", "Advertisement.Rewarded", "Advertisement.AppOpen", "DeveloperCode",
    ];

    public string Name => "monkey";

    public string Arguments => "[--seeds K] [--minutes M] [--first S] [--jobs J]";

    public string Summary => "plays the whole game at random, one JSON line a seed";

    public int Run(IReadOnlyList<string> args, DevOutput output)
    {
        var (seeds, minutes, first, jobs) = ParseArguments(args);
        var clock = Stopwatch.StartNew();
        var records = new List<MonkeyRecord>();
        var gate = new object();
        Parallel.For(first, first + seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var record = MonkeyRun.Play(seed, minutes, () => clock.Elapsed.TotalSeconds);
            lock (gate)
            {
                records.Add(record);
                output.Figure(record);
                foreach (var fault in record.Faults)
                    output.Say($"seed {seed}: {fault}");
            }
        });
        var reached = records.SelectMany(record => record.Screens).ToHashSet();
        output.Say($"Reached: {string.Join(", ", PlayerScreens.Where(reached.Contains))}");
        output.Say($"Not reached: {string.Join(", ", PlayerScreens.Where(name => !reached.Contains(name)))}");
        output.Say($"{records.Sum(r => r.Errors)} errors, {records.Sum(r => r.Stranded)} stranded, {records.Sum(r => r.BrokenRules)} broken rules in {records.Sum(r => r.Races)} races and {records.Sum(r => r.Actions)} actions, {clock.Elapsed.TotalSeconds:0} s.");
        return GameRunner.Success;
    }

    private static (int Seeds, double Minutes, int First, int Jobs) ParseArguments(IReadOnlyList<string> args)
    {
        var seeds = 1;
        var minutes = 30.0;
        var first = 1;
        var jobs = Math.Max(1, Environment.ProcessorCount / 2);
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : throw new UsageException($"'{args[i]}' needs a value.");
            switch (args[i])
            {
                case "--seeds":
                    seeds = RaceCommand.Positive(value, "--seeds");
                    break;
                case "--minutes":
                    minutes = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && parsed > 0
                        ? parsed
                        : throw new UsageException($"--minutes takes a number above 0, not '{value}'.");
                    break;
                case "--first":
                    first = RaceCommand.Positive(value, "--first");
                    break;
                case "--jobs":
                    jobs = RaceCommand.Positive(value, "--jobs");
                    break;
                default:
                    throw new UsageException($"Unknown option '{args[i]}'.");
            }
            i++;
        }
        return (seeds, minutes, first, jobs);
    }
}
