using System.Numerics;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Race.Actors;
using Motovex.Race.Display;
using Motovex.Race.Drivers;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// Plays one race of the real session headless: boot to the placed grid, open the in-race display as the home
/// screen's start does, and let the pilot hold and drag the finger until the player finishes or the time is up.
/// </summary>
public static class RaceRunner
{
    public const double GiveUpSeconds = 180;

    /// <summary>Metres to which a place of death is rounded, so that deaths at one wall or gap count as one place.</summary>
    public const int DeathPlaceMetres = 10;

    /// <summary>A car that gains less than this many metres in <see cref="StuckSeconds"/> is stuck.</summary>
    private const float StuckMetres = 1f;
    private const int StuckSeconds = 5;

    /// <summary>Metres ahead the careful pilot looks for something deadly in its lane.</summary>
    private const float LookAhead = 90f;

    /// <summary>The pilot looks and moves the finger this often; the stuck watch still counts whole seconds.</summary>
    public const int TicksPerSecond = 5;

    /// <summary>Half-widths the careful pilot keeps inside a safe lane's ends: more past something that moves.</summary>
    private const float FixedMargin = 0.05f;
    private const float MovingMargin = 0.2f;

    /// <summary>Half-widths either side of the centre line the careful pilot passes a car in, with nothing deadly ahead.</summary>
    private const float PassRoom = 0.75f;

    /// <summary>Metres between the centre lines of the careful pilot's car and a car it passes.</summary>
    private const float PassGap = 2.8f;

    /// <summary>Metres along the road within which a car counts as alongside, a car's length and a little.</summary>
    private const float PassLength = 5f;

    /// <summary>Seconds ahead within which the careful pilot moves round a car it is catching.</summary>
    private const float PassSeconds = 2.5f;

    /// <summary>Metres between the centre lines of two cars whose sides touch, and a little.</summary>
    private const float CarsApart = 2.2f;

    /// <summary>Seconds ahead within which the careful pilot lifts for a car in its way; it drags on when slower.</summary>
    private const float LiftSeconds = 1f;

    /// <summary>Metres between the lateral target and the wanted place within which the pilot has asked for its lane.</summary>
    private const float LaneReached = 0.5f;

    /// <summary>Metres per second below which the careful pilot no longer lifts: it keeps the pace that flies a jump.</summary>
    private const float LiftSpeedFloor = AICarController.JumpSpeed - 8f;

    /// <summary>Share of ticks on which the wild pilot taps the nitro button, when it shows.</summary>
    private const double NitroTapChance = 0.06;

    /// <summary>Nitros in the wild pilot's stock at the start, as a player who has played up to the level would have.</summary>
    private const int WildNitros = 3;

    /// <summary>The second finger, which taps the display's buttons while the first one holds and steers.</summary>
    private const int ButtonFinger = 1;

    /// <param name="wallSeconds">The real clock of the caller, for the speed figure; the race never reads it.</param>
    /// <param name="beforeRace">Runs inside the engine over the placed grid, before the race starts: a watcher joins here.</param>
    /// <param name="afterRace">Shown the game once the race is over, before it closes.</param>
    public static RaceRecord Run(string contentFolder, int level, int seed, RacePilot pilot, Func<double>? wallSeconds = null, double giveUpSeconds = GiveUpSeconds,
        Action<RaceGame>? beforeRace = null, Action<RaceGame>? afterRace = null)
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
            // Nobody looks at a headless race: its frames are simulated without describing a picture.
            game.Host.SurfaceVisible = false;
            var record = Race(game, level, seed, pilot, giveUpSeconds, () => errors, wallSeconds, wallStart, beforeRace);
            afterRace?.Invoke(game);
            return record;
        }
        finally
        {
            Log.MessageLogged -= Count;
        }
    }

    private static RaceRecord Race(RaceGame game, int level, int seed, RacePilot pilot, double giveUpSeconds, Func<int> errors, Func<double>? wallSeconds, double wallStart,
        Action<RaceGame>? beforeRace)
    {
        var driver = game.Driver;
        driver.RunUntil(() => game.AtHome, 30);
        var manager = game.Manager;
        var cars = manager.m_CarActorManager.carActors;
        var deaths = new int[cars.Count];
        var places = new List<int>[cars.Count];
        var diedAt = new double[cars.Count];
        Array.Fill(diedAt, double.NegativeInfinity);
        var finishedAt = -1.0;
        var margin = 0.0;
        var firstOpponentAt = -1.0;
        game.Engine.Within(() =>
        {
            for (var i = 0; i < cars.Count; i++)
            {
                var index = i;
                var car = cars[i];
                places[i] = [];
                if (car != manager.playerCar)
                    car.OnRaceComplete += _ => firstOpponentAt = firstOpponentAt < 0 ? game.Engine.Time.FixedTime : firstOpponentAt;
                car.OnDie += () =>
                {
                    deaths[index]++;
                    places[index].Add(DeathPlace(car.vehicleMovement.progress));
                    diedAt[index] = game.Engine.Time.FixedTime;
                };
            }
            // Counted in physics steps, which the race repeats exactly, not in frames, whose phase against the steps
            // depends on how many frames loading took.
            manager.playerCar.OnRaceComplete += _ =>
            {
                finishedAt = game.Engine.Time.FixedTime;
                margin = Margin(manager, finishedAt, firstOpponentAt);
            };
            if (pilot == RacePilot.Wild)
                game.Finance.IncreaseFinance(FinanceType.Nitro, WildNitros);
            beforeRace?.Invoke(game);
            OpenDisplay(game);
        });
        var start = game.Engine.Time.FixedTime;
        var finger = new PilotFinger(driver);
        finger.Down();
        var chance = new Random(seed);
        var history = new float[cars.Count, StuckSeconds + 1];
        var stuck = new bool[cars.Count];
        var ticks = 0;
        while (!manager.isPlayerCompleted && ticks < giveUpSeconds * TicksPerSecond)
        {
            var (next, lift) = Steer(game, pilot, finger.Position, chance);
            finger.Follow(next, lift, 1.0 / TicksPerSecond);
            if (pilot == RacePilot.Wild && chance.NextDouble() < NitroTapChance)
                TapNitro(game);
            ticks++;
            if (ticks % TicksPerSecond == 0)
                game.Engine.Within(() => WatchCars(game, history, stuck, diedAt, ticks / TicksPerSecond));
        }
        finger.Up();
        var raced = (finishedAt >= 0 ? finishedAt : game.Engine.Time.FixedTime) - start;
        var opponentDeaths = 0;
        for (var i = 1; i < deaths.Length; i++)
            opponentDeaths += deaths[i];
        var stuckCars = 0;
        foreach (var car in stuck)
            stuckCars += car ? 1 : 0;
        var wall = wallSeconds is null ? 0 : wallSeconds() - wallStart;
        return new RaceRecord(level, seed, pilot.ToString().ToLowerInvariant(), manager.isPlayerCompleted, Math.Round(raced, 2),
            manager.playerCar.rank, deaths[0], opponentDeaths, places[0], places[1..], stuckCars, errors(), wall > 0 ? Math.Round(raced / wall, 1) : 0, Hash(game),
            Math.Round(margin, 2));
    }

    /// <summary>
    /// Seconds by which the player won, as the time the foremost opponent still needs to the line at its speed when the
    /// player crosses it; below 0, the seconds the player crossed it after the winner.
    /// </summary>
    private static double Margin(GamePlayManager manager, double finishedAt, double firstOpponentAt)
    {
        if (firstOpponentAt >= 0)
            return firstOpponentAt - finishedAt;
        var player = manager.playerCar;
        var next = double.PositiveInfinity;
        foreach (var car in manager.m_CarActorManager.carActors)
        {
            if (car != player)
                next = Math.Min(next, (player.vehicleMovement.progress - car.vehicleMovement.progress) / MathF.Max(car.vehicleMovement.surfaceSpeed, 1f));
        }
        return double.IsPositiveInfinity(next) ? 0 : next;
    }

    private static int DeathPlace(float progress) => (int)MathF.Round(progress / DeathPlaceMetres) * DeathPlaceMetres;

    /// <summary>
    /// The in-race display opens over the grid, as the home screen's start button has it do; its opening starts the
    /// race. It carries the nitro button, which the wild pilot taps.
    /// </summary>
    private static void OpenDisplay(RaceGame game)
    {
        var holder = new SceneObject("InGame", withRectTransform: true);
        holder.AddComponent<Canvas>();
        holder.AddComponent<CanvasScaler>();
        var view = holder.AddComponent<GamePlayView>();
        view.m_GamePlayData = game.Play;
        view.m_FinanceData = game.Finance;
        var nitro = (RectTransform)new SceneObject("Nitro", holder.Transform, withRectTransform: true).Transform;
        nitro.AnchorMin = nitro.AnchorMax = new Vector2(1f, 0f);
        nitro.Pivot = new Vector2(1f, 0f);
        nitro.AnchoredPosition = new Vector2(-40f, 200f);
        nitro.SizeDelta = new Vector2(220f, 220f);
        nitro.SceneObject.AddComponent<Image>();
        nitro.SceneObject.AddComponent<Button>().OnClick.AddListener(view.OnClick_Nitro);
        view.m_NitroButton = nitro.SceneObject;
        var watch = holder.AddComponent<FinishWatch>();
        watch.Manager = game.Manager;
        game.Engine.Scenes.ActiveScene.Add(holder);
        view.OnActive(game.Manager);
        watch.racing = true;
    }

    /// <summary>A quick tap of a second finger on the nitro button, when the display shows it.</summary>
    private static void TapNitro(RaceGame game)
    {
        var place = game.Engine.Within(() =>
        {
            var button = game.Engine.Scenes.FindFirst<GamePlayView>()?.m_NitroButton;
            return button is { ActiveInHierarchy: true } ? RectTransformUtility.ScreenRect((RectTransform)button.Transform).Center : (Vector2?)null;
        });
        if (place is not { } at)
            return;
        game.Host.PointerDown(at, ButtonFinger);
        game.Driver.Frames(2);
        game.Host.PointerUp(at, ButtonFinger);
        game.Driver.Frames(1);
    }

    /// <summary>
    /// Where the finger goes over the next tick, beyond the screen's edge when it needs more room, and whether it lifts
    /// there.
    /// </summary>
    private static (Vector2 Next, bool Lift) Steer(RaceGame game, RacePilot pilot, Vector2 finger, Random chance)
    {
        var width = game.Host.SurfaceSize.Width;
        switch (pilot)
        {
            case RacePilot.Wild:
                return (finger with { X = Math.Clamp(finger.X + (float)(chance.NextDouble() - 0.5) * width * 0.15f, 0f, width) }, false);
            case RacePilot.Careful:
                return game.Engine.Within(() => (CarefulFinger(game.Manager, finger, out var lift), lift));
            default:
                return (finger, false);
        }
    }

    /// <summary>
    /// Where the careful pilot moves a finger at <paramref name="finger"/> to bring the player's car to the lateral
    /// place it wants. Runs inside the engine.
    /// </summary>
    public static Vector2 CarefulFinger(GamePlayManager manager, Vector2 finger) => CarefulFinger(manager, finger, out _);

    /// <summary>
    /// As <see cref="CarefulFinger(GamePlayManager, Vector2)"/>; <paramref name="lift"/> says that the pilot then lifts
    /// the finger to fall in behind a car that stands in its way past something deadly.
    /// </summary>
    public static Vector2 CarefulFinger(GamePlayManager manager, Vector2 finger, out bool lift)
    {
        var movement = manager.playerCar.vehicleMovement;
        var half = MathF.Max(movement.maxLateralOffset, 1f);
        var (lane, low, high, obstacleAhead) = ObstacleLane(manager, half);
        var wanted = PassCarsAhead(manager, lane, low, high, half) * half;
        // Lifted, the finger no longer steers: the pilot lifts only once it has asked for its lane, with the obstacle
        // close enough that the car in the way cannot be passed first.
        lift = obstacleAhead < movement.surfaceSpeed * LiftSeconds * 2f && MathF.Abs(wanted - movement.targetLateralOffset) < LaneReached
            && movement.surfaceSpeed > LiftSpeedFloor && CarInTheWay(manager, wanted);
        var pixels = (wanted - movement.targetLateralOffset) / (Engine.Engine.Current.Time.FixedDeltaTime * PlayerCarController.DragGain);
        return finger with { X = finger.X + pixels };
    }

    /// <summary>
    /// Whether a car just ahead, or one the player would reach within <see cref="LiftSeconds"/>, stands between the
    /// player's car and the lateral place it wants (in metres), so that driving on would run into it: beside a
    /// slower car in the one safe lane, or across a car alongside on the way to it.
    /// </summary>
    private static bool CarInTheWay(GamePlayManager manager, float wanted)
    {
        var player = manager.playerCar;
        var movement = player.vehicleMovement;
        var left = MathF.Min(movement.currentLateralOffset, wanted) - CarsApart;
        var right = MathF.Max(movement.currentLateralOffset, wanted) + CarsApart;
        foreach (var car in manager.m_CarActorManager.carActors)
        {
            if (car == player || !car.isAlive)
                continue;
            var ahead = car.vehicleMovement.progress - movement.progress;
            var closing = movement.surfaceSpeed - car.vehicleMovement.surfaceSpeed;
            if (ahead < 0f || (ahead >= PassLength && ahead >= closing * LiftSeconds))
                continue;
            var theirs = car.vehicleMovement.currentLateralOffset;
            if (theirs > left && theirs < right)
                return true;
        }
        return false;
    }

    /// <summary>
    /// In half-widths, the place the careful pilot wants for the next deadly obstacle within <see cref="LookAhead"/>
    /// and the span of the safe lane it may move in: where it is when that passes the obstacle, else the nearest place
    /// of the safe lane that obstacle predicts for the car's arrival; with nothing deadly ahead, the centre line. Ahead
    /// is the metres to that obstacle, infinite when there is none.
    /// </summary>
    private static (float Lane, float Low, float High, float Ahead) ObstacleLane(GamePlayManager manager, float half)
    {
        var movement = manager.playerCar.vehicleMovement;
        var current = movement.targetLateralOffset / half;
        var open = (0f, -PassRoom, PassRoom, float.PositiveInfinity);
        if (manager.m_CurrentRoadMap?.obstacleSystem?.obstacles is not { } obstacles)
            return open;
        foreach (var obstacle in obstacles)
        {
            var ahead = obstacle.progress - movement.progress;
            if (ahead < -obstacle.exitDistance / 2f)
                continue;
            if (ahead > LookAhead)
                break;
            var data = obstacle.GetAvoidData(MathF.Max(ahead, 0f) / MathF.Max(movement.surfaceSpeed, 5f));
            var margin = obstacle.Moves ? MovingMargin : FixedMargin;
            var count = Math.Min(data.floatRangeCount, data.lateralOffsetNormalizedSafeRanges.Length);
            for (var i = 0; i < count; i++)
            {
                var range = data.lateralOffsetNormalizedSafeRanges[i];
                if (current >= range.min + margin && current <= range.max - margin)
                    return (current, range.min + margin, range.max - margin, ahead);
            }
            var closest = data.GetClosestLateralOffsetNormalizedSafeRange(current);
            var low = MathF.Min(closest.min + margin, closest.Middle);
            var high = MathF.Max(closest.max - margin, closest.Middle);
            return (Math.Clamp(current, low, high), low, high, ahead);
        }
        return open;
    }

    /// <summary>
    /// The lane moved to the nearer side of each car alongside or ahead that the player would reach within
    /// <see cref="PassSeconds"/> and that stands in it, when that side lies within the span; as a player steers round a
    /// slower car instead of driving into its back.
    /// </summary>
    private static float PassCarsAhead(GamePlayManager manager, float lane, float low, float high, float half)
    {
        var player = manager.playerCar;
        var movement = player.vehicleMovement;
        var gap = PassGap / half;
        foreach (var car in manager.m_CarActorManager.carActors)
        {
            if (car == player || !car.isAlive)
                continue;
            var ahead = car.vehicleMovement.progress - movement.progress;
            var closing = movement.surfaceSpeed - car.vehicleMovement.surfaceSpeed;
            var alongside = MathF.Abs(ahead) < PassLength;
            if (!alongside && (ahead < 0f || closing <= 0f || ahead > closing * PassSeconds))
                continue;
            var theirs = car.vehicleMovement.currentLateralOffset / half;
            if (MathF.Abs(theirs - lane) >= gap)
                continue;
            var left = theirs - gap;
            var right = theirs + gap;
            var leftFits = left >= low;
            var rightFits = right <= high;
            if (leftFits && (!rightFits || lane - left <= right - lane))
                lane = left;
            else if (rightFits)
                lane = right;
        }
        return lane;
    }

    /// <summary>
    /// Each second: a car that has stopped gaining is marked stuck. A finished car is not judged, nor one that died
    /// within the window: its way back to the checkpoint behind is no lack of progress.
    /// </summary>
    private static void WatchCars(RaceGame game, float[,] history, bool[] stuck, double[] diedAt, int seconds)
    {
        var manager = game.Manager;
        var cars = manager.m_CarActorManager.carActors;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            for (var k = StuckSeconds; k > 0; k--)
                history[i, k] = history[i, k - 1];
            history[i, 0] = car.vehicleMovement.progress;
            // A car sent back by a respawn has lost ground, not stopped: it is judged again once the window is past it.
            if (car.isRaceCompleted || game.Engine.Time.FixedTime - diedAt[i] < StuckSeconds + CarActor.AheadRespawnDelay
                || history[i, 0] < history[i, StuckSeconds])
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
