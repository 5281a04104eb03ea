using System.Collections.Concurrent;
using System.Numerics;
using System.Text.RegularExpressions;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Input;
using Motovex.Race.Session.Headless;
using Motovex.Screens.Gift;
using Motovex.Screens.Home;

namespace Motovex.Dev.Monkey;

/// <summary>
/// One seed of the monkey: the whole game played headless from a save at some level for a span of simulated time,
/// by a player who taps whatever answers, taps twice and many times, drags, presses the back key, switches away,
/// turns the screen and restarts the game, sometimes across midnight, while the advertisements fill, fail or never
/// come. Races are driven by the careful pilot. Everything is chosen by the seed.
/// </summary>
public sealed partial class MonkeyRun
{
    /// <summary>Simulated seconds off the home screen and out of a race after which the monkey looks for a way back.</summary>
    private const double AwaySeconds = 150;

    /// <summary>Steps the way back may take before the player counts as stranded.</summary>
    private const int WayBackSteps = 40;

    /// <summary>Seconds the pilot drives before the monkey looks again; a race still on is driven on.</summary>
    private const double RaceGiveUpSeconds = 200;

    private const double BootLimitSeconds = 30;

    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920), (1080, 2400), (1280, 720), (720, 1280)];

    /// <summary>The levels the saves start from: the first ones, those that offer the suggestions, and later ones.</summary>
    private static readonly int[] Levels = [1, 1, 2, 3, 4, 5, 6, 8, 9, 11, 14, 17, 20, 23, 26, 31, 40];

    private static readonly int[] StartingCash = [0, 150, 1200, 9000, 60000];

    /// <summary>
    /// The seed being played, as seen by its own thread and by every thread and task its game starts, which carry it
    /// along: the log is shared by seeds played side by side, and each counts only the errors of its own game.
    /// </summary>
    private static readonly AsyncLocal<MonkeyRun?> playing = new();

    /// <summary>What the player types as a name: any script, markup, more than fits, nothing but a space.</summary>
    private static readonly string[] Typed =
        ["Ana", "Zoë Ørsted", "张伟", "Дмитрий", "محمد", "<b>bold</b><color=red>", "🏎️🏁", new string('W', 80), " ", "{\"UserName\": 0}"];

    private readonly int seed;
    private readonly double limitSeconds;
    private readonly Random chance;
    private readonly string folder = Directory.CreateTempSubdirectory("motovex-monkey-").FullName;
    private readonly List<string> faults = [];
    private readonly ConcurrentQueue<LogMessage> heard = new();
    private readonly Queue<string> trail = new();
    private readonly SortedSet<string> screens = new(StringComparer.Ordinal);
    private readonly RuleWatch rules;
    private MonkeyGame game = null!;
    private DateTime utc;
    private (int Width, int Height) size = Sizes[0];
    private double played;
    private double lastAtHomeOrRacing;
    private int actions;
    private int starts;
    private int errors;
    private int stranded;
    private bool restartWanted;

    private MonkeyRun(int seed, double minutes)
    {
        this.seed = seed;
        limitSeconds = minutes * 60;
        chance = new Random(seed);
        rules = new RuleWatch(faults, () => string.Join(" | ", trail.TakeLast(4)));
        utc = new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(chance.Next(0, 24 * 60));
    }

    /// <param name="wallSeconds">The real clock of the caller, for the speed figure; the game never reads it.</param>
    public static MonkeyRecord Play(int seed, double minutes, Func<double>? wallSeconds = null)
    {
        var run = new MonkeyRun(seed, minutes);
        var wallStart = wallSeconds?.Invoke() ?? 0;
        playing.Value = run;
        Log.MessageLogged += run.Hear;
        try
        {
            var level = run.PlayAll();
            run.CountErrors();
            var wall = wallSeconds is null ? 0 : wallSeconds() - wallStart;
            return new MonkeyRecord(seed, level, Math.Round(run.played / 60, 1), run.actions, run.rules.Races, run.starts, [.. run.screens],
                run.errors, run.stranded, run.rules.Broken, wall > 0 ? Math.Round(run.played / wall, 1) : 0)
            { Faults = run.faults.Distinct().Take(12).ToArray() };
        }
        finally
        {
            Log.MessageLogged -= run.Hear;
            playing.Value = null;
            try
            {
                Directory.Delete(run.folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private int PlayAll()
    {
        var level = Levels[chance.Next(Levels.Length)];
        PrepareSave(level);
        while (played < limitSeconds)
        {
            Start();
            while (played + game.PlayedSeconds < limitSeconds && !restartWanted)
                Act();
            Stop();
        }
        return level;
    }

    /// <summary>
    /// The save the seed starts from: a first start that reaches the level, holds some of each currency and has the
    /// gift bar somewhere on its way, often one race from full.
    /// </summary>
    private void PrepareSave(int level)
    {
        Start();
        game.Engine.Within(() =>
        {
            game.Play.Data.Level = level;
            game.Info.Data.Gift = chance.NextDouble() < 0.4 ? 0.8f : chance.Next(4) * GiftItemManager.Step;
            game.Finance.IncreaseFinance(FinanceType.Cash, StartingCash[chance.Next(StartingCash.Length)]);
            game.Finance.IncreaseFinance(FinanceType.Nitro, chance.Next(3));
            game.Finance.IncreaseFinance(FinanceType.Shield, chance.Next(3));
        });
        Stop();
    }

    private void Start()
    {
        starts++;
        restartWanted = false;
        game = new MonkeyGame(folder, utc, seed * 1000 + starts, size);
        if (chance.NextDouble() < 0.3)
            Impatient();
        if (!game.RunUntil(() => game.Booted, BootLimitSeconds))
        {
            stranded++;
            faults.Add($"stranded: no home after {BootLimitSeconds} s of booting; screens {string.Join(" > ", game.Screens())}");
        }
        game.ServeAdvertisements(chance);
        rules.Attach(game);
        lastAtHomeOrRacing = game.Host.Seconds;
        See();
    }

    /// <summary>A player who does not wait for the boot: the back key, a tap anywhere, a turn or a switch away meanwhile.</summary>
    private void Impatient()
    {
        game.Seconds(chance.NextDouble() * 1.5);
        var pick = chance.NextDouble();
        if (pick < 0.35)
            Back();
        else if (pick < 0.6)
            Tap(new TapTarget("anywhere", new Vector2((float)chance.NextDouble() * size.Width, (float)chance.NextDouble() * size.Height)), times: chance.Next(1, 4));
        else if (pick < 0.8)
            Turn();
        else
            SwitchAway();
    }

    /// <summary>Closes the game as closing its window does, checks what it saved and picks the clock of the next start.</summary>
    private void Stop()
    {
        var saves = game.Booted;
        game.Close();
        if (saves)
            rules.CheckSave(folder);
        rules.Detach();
        played += game.PlayedSeconds;
        utc = NextStart(game.Host.UtcNow);
        game.Dispose();
    }

    /// <summary>Straight away, just before midnight so that the day turns while playing, or days later.</summary>
    private DateTime NextStart(DateTime now)
    {
        var pick = chance.NextDouble();
        if (pick < 0.5)
            return now.AddSeconds(5);
        if (pick < 0.85)
            return now.Date.AddDays(1).AddSeconds(-chance.Next(10, 90));
        return now.AddDays(chance.Next(1, 4)).AddHours(chance.Next(0, 5));
    }

    private void Act()
    {
        actions++;
        if (game.Racing)
            Drive();
        else if (game.Screens().Any(name => name.StartsWith("Advertisement.", StringComparison.Ordinal)))
            WatchAdvertisement();
        else if (game.DeveloperCodeButton() is { } enter && chance.NextDouble() < 0.7)
            Tap(new TapTarget("Enter", enter), times: 1);
        else if (game.Typing && chance.NextDouble() < 0.7)
            Type();
        else
            Fiddle();
        game.Seconds(0.2 + chance.NextDouble() * 0.6);
        After();
        if (game.AtHome || game.Racing)
            lastAtHomeOrRacing = game.Host.Seconds;
        else if (game.Host.Seconds - lastAtHomeOrRacing > AwaySeconds)
            FindWayBack();
    }

    /// <summary>What a player does between races.</summary>
    private void Fiddle()
    {
        var pick = chance.NextDouble();
        if (pick < 0.6)
            Tap(PickTarget(), times: 1);
        else if (pick < 0.7)
            Tap(PickTarget(), times: chance.NextDouble() < 0.6 ? 2 : chance.Next(3, 13));
        else if (pick < 0.76)
            Drag();
        else if (pick < 0.83)
            Back();
        else if (pick < 0.86)
            SwitchAway();
        else if (pick < 0.88)
            Turn();
        else if (pick < 0.885)
            restartWanted = true;
        else
            game.Seconds(0.5 + chance.NextDouble() * 3.5);
    }

    /// <summary>A full-screen advertisement: watched to its end, left early, or answered with the back key.</summary>
    private void WatchAdvertisement()
    {
        var pick = chance.NextDouble();
        if (pick < 0.15)
        {
            Back();
            return;
        }
        game.Seconds(pick < 0.6 ? 3.5 : 0.2 + chance.NextDouble());
        Tap(PickTarget(), times: 1);
    }

    /// <summary>
    /// The careful pilot drives until the player finishes, now and then with the back key or a switch away. A race that
    /// makes no headway strands the player: the game is started again.
    /// </summary>
    private void Drive()
    {
        Did($"race level {game.Play.CurrentLevel}");
        var manager = game.Manager!;
        var finger = new PilotFinger(game.Driver);
        var stall = new StallWatch();
        finger.Down();
        var ticks = 0;
        while (game.Racing && ticks < RaceGiveUpSeconds * RaceRunner.TicksPerSecond)
        {
            var (next, lift) = game.Engine.Within(() => (RaceRunner.CarefulFinger(manager, finger.Position, out var lifts), lifts));
            finger.Follow(next, lift, 1.0 / RaceRunner.TicksPerSecond);
            ticks++;
            if (stall.Stalled(game.Engine.Within(manager.GetProgressPercent), ticks / (double)RaceRunner.TicksPerSecond))
            {
                stranded++;
                faults.Add(game.Engine.Within(() => $"stranded in the race of level {game.Play.CurrentLevel}: no headway in {StallWatch.Seconds} s, at {manager.GetProgressPercent():P0}, alive {manager.playerCar.isAlive}, time scale {game.Engine.Time.TimeScale}, screens {string.Join(" > ", game.Screens())} ({game.Waiting()}), after {string.Join(" | ", trail)}"));
                restartWanted = true;
                break;
            }
            var pick = chance.NextDouble();
            if (pick < 0.002)
                Back();
            else if (pick < 0.003)
            {
                finger.Up();
                SwitchAway();
                finger.Down();
            }
        }
        finger.Up();
        if (manager.isPlayerCompleted)
            rules.Races++;
    }

    /// <summary>A target for a tap; at home the start area more often, since a player mostly races.</summary>
    private TapTarget? PickTarget()
    {
        var targets = TapTargets.Tappable(game.Engine);
        if (targets.Count == 0)
            return null;
        if (game.AtHome && chance.NextDouble() < 0.3 && targets.FindIndex(IsStart) is var start and >= 0)
            return targets[start];
        return targets[chance.Next(targets.Count)];
    }

    private bool IsStart(TapTarget target) => game.Engine.Within(() => target.Answerer?.GetComponent<StartRaceArea>() is not null);

    private void Tap(TapTarget? target, int times)
    {
        Did(times == 1 ? $"tap {target?.Name}" : $"tap {target?.Name} x{times}");
        if (target is not { } found)
        {
            game.Seconds(0.5);
            return;
        }
        if (times > 1)
            rules.BeginBurst();
        for (var i = 0; i < times; i++)
        {
            game.Host.PointerDown(found.At);
            game.Frames(2);
            game.Host.PointerUp(found.At);
            game.Frames(2);
            rules.WatchAdvertisement();
        }
        if (times > 1)
        {
            game.Seconds(1.5);
            rules.EndBurst();
        }
    }

    /// <summary>A drag over something that scrolls or slides, or anywhere, in any direction.</summary>
    private void Drag()
    {
        var draggable = TapTargets.Draggable(game.Engine);
        var from = draggable.Count > 0 && chance.NextDouble() < 0.8
            ? draggable[chance.Next(draggable.Count)].At
            : new Vector2((float)chance.NextDouble() * game.Host.SurfaceSize.Width, (float)chance.NextDouble() * game.Host.SurfaceSize.Height);
        var by = new Vector2((float)(chance.NextDouble() - 0.5), (float)(chance.NextDouble() - 0.5)) * 0.8f;
        var to = from + by * new Vector2(game.Host.SurfaceSize.Width, game.Host.SurfaceSize.Height);
        Did("drag");
        game.Host.PointerDown(from);
        game.Frames(1);
        const int Frames = 18;
        for (var i = 1; i <= Frames; i++)
        {
            game.Host.PointerMove(Vector2.Lerp(from, to, i / (float)Frames));
            game.Frames(1);
        }
        game.Host.PointerUp(to);
        game.Frames(2);
    }

    /// <summary>Types into the focused field: any script, markup, more than fits; then ends the edit or leaves it open.</summary>
    private void Type()
    {
        var text = Typed[chance.Next(Typed.Length)];
        Did($"type {text.Length} characters");
        game.Host.Send(new TextEvent(text));
        game.Frames(2);
        var pick = chance.NextDouble();
        if (pick < 0.3)
            game.Host.Key(Key.Enter);
        else if (pick < 0.45)
            game.Host.Key(Key.Backspace);
        game.Frames(2);
    }

    private void Back()
    {
        Did("back");
        game.Host.Key(Key.Escape);
        game.Frames(2);
    }

    /// <summary>The player switches to another app for a while and comes back; the game saves as it goes.</summary>
    private void SwitchAway()
    {
        Did("away");
        // Nothing is saved before boot loading has completed, as of the frame the focus goes.
        var saves = game.Booted;
        game.LoseFocus(chance.NextDouble() < 0.7 ? chance.Next(1, 60) : chance.Next(60, 4 * 3600), minimised: chance.NextDouble() < 0.6);
        if (saves)
            rules.CheckSave(folder);
    }

    /// <summary>The window is resized or the phone turned, to a size the game is made for.</summary>
    private void Turn()
    {
        size = Sizes[chance.Next(Sizes.Length)];
        Did($"size {size.Width}x{size.Height}");
        game.Host.Resize(size.Width, size.Height);
        game.Frames(2);
    }

    /// <summary>Keeps the last few actions with the screens they met, to tell how a fault came about.</summary>
    private void Did(string action)
    {
        trail.Enqueue($"{action} on {string.Join(">", game.Screens())}");
        if (trail.Count > 40)
            trail.Dequeue();
    }

    /// <summary>After every action: the errors logged, the screens seen and the rules.</summary>
    private void After()
    {
        CountErrors();
        See();
        rules.WatchAdvertisement();
        rules.CheckCurrencies();
    }

    private void See()
    {
        foreach (var name in game.Screens())
            screens.Add(name);
        // The free cash is a home button that pays through the reward screen; it counts once it has paid.
        if (rules.Payers.Contains(FreeCashGrant))
            screens.Add("FreeCash");
    }

    private const string FreeCashGrant = nameof(MainMenuManager) + ".GrantFreeCash";

    /// <summary>
    /// Long away from home and races: tries the back key, buttons that look like a way out, then any button. When
    /// none of that leads home or into a race, the player is stranded, and the game is started again.
    /// </summary>
    private void FindWayBack()
    {
        var before = string.Join(" | ", trail);
        for (var step = 0; step < WayBackSteps; step++)
        {
            if (game.AtHome || game.Racing)
            {
                lastAtHomeOrRacing = game.Host.Seconds;
                return;
            }
            if (step % 3 == 0)
            {
                Back();
            }
            else
            {
                var targets = TapTargets.Tappable(game.Engine);
                var exits = targets.Where(target => WayOut().IsMatch(target.Name)).ToList();
                var pick = exits.Count > 0 ? exits[chance.Next(exits.Count)] : targets.Count > 0 ? targets[chance.Next(targets.Count)] : (TapTarget?)null;
                Tap(pick, times: 1);
            }
            game.Seconds(1.5);
            After();
        }
        stranded++;
        faults.Add($"stranded at {string.Join(" > ", game.Screens())} ({game.Waiting()}) after {before}");
        restartWanted = true;
    }

    [GeneratedRegex("close|continue|back|thank|claim|skip|exit|home|collect|ok", RegexOptions.IgnoreCase)]
    private static partial Regex WayOut();

    /// <summary>Takes an error of this seed's game, on whatever thread logged it; the seed's own thread counts it.</summary>
    private void Hear(LogMessage message)
    {
        if (message.Level >= LogLevel.Error && playing.Value == this)
            heard.Enqueue(message);
    }

    /// <summary>Counts the errors heard since the last call, each with the actions that led up to it.</summary>
    private void CountErrors()
    {
        while (heard.TryDequeue(out var message))
        {
            errors++;
            var where = (message.StackTrace ?? "").Split('\n').Select(line => line.Trim())
                .Where(line => line.StartsWith("at Motovex.", StringComparison.Ordinal) && !line.Contains(".Diagnostics.", StringComparison.Ordinal)).Take(4);
            faults.Add($"error: {message.Text.Split('\n')[0]} ({string.Join("; ", where)}) after {string.Join(" | ", trail.TakeLast(4))}");
        }
    }
}
