using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Race.Display;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// Plays one race of the real session headless: boot to the placed grid, open the in-race display as the home
/// screen's start does, and let the pilot hold and drag the finger until the player finishes or the time is up.
/// </summary>
public static class RaceRunner
{
    public const double GiveUpSeconds = 180;

    /// <summary>A car that gains less than this many metres in <see cref="StuckSeconds"/> is stuck.</summary>
    private const float StuckMetres = 1f;
    private const int StuckSeconds = 5;

    /// <summary>Metres ahead the careful pilot looks for something deadly in its lane.</summary>
    private const float LookAhead = 110f;

    /// <summary>Seconds between the pilot's looks at the road, a quick player's reaction.</summary>
    private const double LookEvery = 0.25;

    /// <summary>Share of a safe lane's width the careful pilot keeps from its edges.</summary>
    private const float LaneMargin = 0.25f;

    /// <param name="wallSeconds">The real clock of the caller, for the speed figure; the race never reads it.</param>
    public static RaceRecord Run(string contentFolder, int level, int seed, RacePilot pilot, Func<double>? wallSeconds = null, double giveUpSeconds = GiveUpSeconds)
    {
        var thread = Environment.CurrentManagedThreadId;
        var errors = 0;
        void Count(LogMessage message)
        {
            if (message.Level >= LogLevel.Error && Environment.CurrentManagedThreadId == thread)
                Interlocked.Increment(ref errors);
        }
        Log.MessageLogged += Count;
        var wallStart = wallSeconds?.Invoke() ?? 0;
        try
        {
            using var game = new RaceGame(contentFolder, seed, level);
            return Race(game, level, seed, pilot, giveUpSeconds, () => errors, wallSeconds, wallStart);
        }
        finally
        {
            Log.MessageLogged -= Count;
        }
    }

    private static RaceRecord Race(RaceGame game, int level, int seed, RacePilot pilot, double giveUpSeconds, Func<int> errors, Func<double>? wallSeconds, double wallStart)
    {
        var driver = game.Driver;
        driver.RunUntil(() => game.AtHome, 30);
        var manager = game.Manager;
        var cars = manager.m_CarActorManager.carActors;
        var deaths = new int[cars.Count];
        var finishedAt = -1.0;
        game.Engine.Within(() =>
        {
            for (var i = 0; i < cars.Count; i++)
            {
                var index = i;
                cars[i].OnDie += () => deaths[index]++;
            }
            // Counted in physics steps, which the race repeats exactly, not in frames, whose phase against the steps
            // depends on how many frames loading took.
            manager.playerCar.OnRaceComplete += _ => finishedAt = game.Engine.Time.FixedTime;
            OpenDisplay(game);
        });
        var start = game.Engine.Time.FixedTime;
        var finger = driver.At(0.5f, 0.35f);
        driver.Press(finger);
        var chance = new Random(seed);
        var history = new float[cars.Count, StuckSeconds + 1];
        var stuck = new bool[cars.Count];
        var seenDeaths = new int[cars.Count];
        var seconds = 0;
        var looksPerSecond = (int)Math.Round(1.0 / LookEvery);
        for (var look = 1; !manager.isPlayerCompleted && seconds < giveUpSeconds; look++)
        {
            var next = Steer(game, pilot, finger, chance);
            if (pilot == RacePilot.Careful && IsNearEdge(game, next))
            {
                // Out of room to drag: the finger lifts for a moment and comes down in the middle again.
                driver.Release(finger);
                finger = driver.At(0.5f, 0.35f);
                driver.Press(finger);
                next = Steer(game, pilot, finger, chance);
            }
            driver.MoveTo(finger, next, LookEvery);
            finger = next;
            if (look % looksPerSecond != 0)
                continue;
            seconds++;
            game.Engine.Within(() => WatchCars(game, history, stuck, deaths, seenDeaths, seconds));
        }
        driver.Release(finger);
        var raced = (finishedAt >= 0 ? finishedAt : game.Engine.Time.FixedTime) - start;
        var opponentDeaths = 0;
        for (var i = 1; i < deaths.Length; i++)
            opponentDeaths += deaths[i];
        var stuckCars = 0;
        foreach (var car in stuck)
            stuckCars += car ? 1 : 0;
        var wall = wallSeconds is null ? 0 : wallSeconds() - wallStart;
        return new RaceRecord(level, seed, pilot.ToString().ToLowerInvariant(), manager.isPlayerCompleted, Math.Round(raced, 2),
            manager.playerCar.rank, deaths[0], opponentDeaths, stuckCars, errors(), wall > 0 ? Math.Round(raced / wall, 1) : 0, Hash(game));
    }

    /// <summary>The in-race display opens over the grid, as the home screen's start button has it do; its opening starts the race.</summary>
    private static void OpenDisplay(RaceGame game)
    {
        var holder = new Engine.Scenes.SceneObject("InGame");
        var view = holder.AddComponent<GamePlayView>();
        view.m_GamePlayData = game.Play;
        view.m_FinanceData = game.Finance;
        var watch = holder.AddComponent<FinishWatch>();
        watch.Manager = game.Manager;
        game.Engine.Scenes.ActiveScene.Add(holder);
        view.OnActive(game.Manager);
        watch.racing = true;
    }

    /// <summary>Where the finger goes before the pilot looks again.</summary>
    private static Vector2 Steer(RaceGame game, RacePilot pilot, Vector2 finger, Random chance)
    {
        var width = game.Host.SurfaceSize.Width;
        switch (pilot)
        {
            case RacePilot.Wild:
                return finger with { X = Math.Clamp(finger.X + (float)(chance.NextDouble() - 0.5) * width * 0.3f * (float)LookEvery, 0f, width) };
            case RacePilot.Careful:
                return game.Engine.Within(() => AvoidAhead(game, finger, width));
            default:
                return finger;
        }
    }

    /// <summary>The finger is in the outer tenth of the screen on either side.</summary>
    private static bool IsNearEdge(RaceGame game, Vector2 finger)
    {
        var width = game.Host.SurfaceSize.Width;
        return finger.X < 0.1f * width || finger.X > 0.9f * width;
    }

    /// <summary>
    /// Drags into the safe lane nearest to where the car is, past the nearest obstacle ahead that its lane would
    /// meet, as the obstacle offers it for the moment the car gets there; else back towards the centre.
    /// </summary>
    private static Vector2 AvoidAhead(RaceGame game, Vector2 finger, float width)
    {
        var manager = game.Manager;
        var movement = manager.playerCar.vehicleMovement;
        var halfWidth = MathF.Max(movement.maxLateralOffset, 1f);
        var lane = movement.GetCurrentLateralOffsetNormalized();
        var want = lane * 0.5f;
        if (manager.m_CurrentRoadMap?.obstacleSystem?.obstacles is { } obstacles)
        {
            foreach (var obstacle in obstacles)
            {
                var ahead = obstacle.progress - movement.progress;
                if (ahead < 0f || ahead > LookAhead)
                    continue;
                var data = obstacle.GetAvoidData(ahead / MathF.Max(movement.surfaceSpeed, 10f));
                var range = data.GetClosestLateralOffsetNormalizedSafeRange(lane);
                var margin = (range.max - range.min) * LaneMargin;
                want = Math.Clamp(lane, range.min + margin, range.max - margin);
                break;
            }
        }
        // A third of the width sweeps the whole road of two half-widths.
        var metresPerPixel = 2f * halfWidth / (width * 0.33f);
        return finger with { X = Math.Clamp(finger.X + (want - lane) * halfWidth / metresPerPixel, 0f, width) };
    }

    /// <summary>
    /// Each second: a car that has stopped gaining is marked stuck. A death sets a car back, so its gain is counted
    /// afresh from its next life.
    /// </summary>
    private static void WatchCars(RaceGame game, float[,] history, bool[] stuck, int[] deaths, int[] seenDeaths, int seconds)
    {
        var manager = game.Manager;
        var cars = manager.m_CarActorManager.carActors;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            for (var k = StuckSeconds; k > 0; k--)
                history[i, k] = history[i, k - 1];
            history[i, 0] = car.vehicleMovement.progress;
            // A car that died is set back to the checkpoint behind it; it is judged again once it has driven from there.
            if (!car.isAlive || deaths[i] != seenDeaths[i])
            {
                seenDeaths[i] = deaths[i];
                for (var k = 0; k <= StuckSeconds; k++)
                    history[i, k] = float.NegativeInfinity;
            }
            if (car.isRaceCompleted)
                continue;
            if (seconds > StuckSeconds && history[i, 0] - history[i, StuckSeconds] < StuckMetres && car.isAlive)
                stuck[i] = true;
        }
    }

    /// <summary>Every car's pose and progress, to the bit: equal only when the race repeated exactly.</summary>
    private static string Hash(RaceGame game) => game.Engine.Within(() =>
    {
        var hash = 14695981039346656037UL;
        foreach (var car in game.Manager.m_CarActorManager.carActors)
        {
            var p = car.Transform.Position;
            foreach (var value in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, car.vehicleMovement.progress, car.rank])
            {
                hash ^= BitConverter.SingleToUInt32Bits(value);
                hash *= 1099511628211UL;
            }
        }
        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    });
}
