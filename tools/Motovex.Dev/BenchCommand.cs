/*
 * Benchmarks the game in a window session and then in a headless race. Run reads the options,
 * picks a level if none is given, and passes one Figures object to InWindow, which fills in most
 * of it. InWindow depends on its order: home screen, level change, a tap to start, warm-up, a
 * measurement without blur and one with it. A single frame delegate advances the game and steers
 * the pilot's finger, and Until and Measure both run the session through it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Motovex.Content;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Desktop.Hosting;
using Motovex.Desktop.Launch;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Input;
using Motovex.Race.Levels;
using Motovex.Race.Session;
using Motovex.Race.Session.Headless;
using Motovex.Screens.Home;
using Newtonsoft.Json;

namespace Motovex.Dev;

/// <summary>
/// Measures the real game in the real window: the start, the home screen, a level change and a race on the heaviest
/// level with eight cars, uncapped and without vertical sync, once without the blur and once with it; then a headless
/// race for the speed of the simulation. Prints one JSON object.
/// </summary>
public sealed class BenchCommand : IDevCommand
{
    /// <summary>Seconds of racing before anything is measured, and seconds measured with the blur off and on.</summary>
    private const double WarmUpSeconds = 3;
    /// <summary>
    /// Spent twice, once for each blur setting, so the default run measures 24 seconds of racing.
    /// </summary>
    private const double DefaultMeasureSeconds = 12;

    public string Name => "bench";

    public string Arguments => "[--level N] [--seconds S]";

    public string Summary => "frame rate, logic time, allocation, loading and memory of the real game, as one JSON object";

    public int Run(IReadOnlyList<string> args, DevOutput output)
    {
        var (chosen, seconds) = ParseArguments(args);
        // Runs before the log echo and the temporary directory exist, so counting the levels
        // leaves neither to clean up if it throws. Bad options also throw before the try, and
        // reach the caller as a UsageException.
        var level = chosen ?? HeaviestLevel(output);
        // A fresh directory gives each run the same empty starting data and keeps the benchmark
        // out of the player's own saves.
        var data = Directory.CreateTempSubdirectory("motovex-bench-").FullName;
        void Echo(LogMessage message)
        {
            if (message.Level >= LogLevel.Warning)
                output.Say($"{LogFile.LevelWord(message.Level)} {message.Text}");
        }
        // Log is static and would keep this handler after Run returns, so the finally block takes
        // it off again on success and failure alike.
        Log.MessageLogged += Echo;
        try
        {
            var settings = GalleryCommand.WithoutStartAds(GameSettings.Load(GameRunner.DefaultSettingsFile, null), data) with { VerticalSync = false };
            var figures = new Figures { Level = level };
            InWindow(figures, data, settings, level, seconds, output);
            // Peak memory covers the whole life of the process, so it is read before the headless
            // race can add to it.
            figures.PeakRssMb = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
            output.Say($"A headless race of level {level} for the speed of the simulation.");
            var clock = Stopwatch.StartNew();
            var record = RaceRunner.Run(ContentFiles.Root, level, 1, RacePilot.Careful, () => clock.Elapsed.TotalSeconds);
            figures.TimesRealTime = record.TimesRealTime;
            // Reached when both parts have run. A start or settings error prints its message
            // instead, and no JSON object appears.
            output.Figure(figures);
            return GameRunner.Success;
        }
        catch (Exception exception) when (exception is HostStartException or SettingsException)
        {
            output.Say(exception.Message);
            return GameRunner.CannotStart;
        }
        finally
        {
            Log.MessageLogged -= Echo;
            // InWindow has disposed of the game by now, through its using declaration, so the
            // directory is deleted after the game has closed.
            Directory.Delete(data, recursive: true);
        }
    }

    private static void InWindow(Figures figures, string data, GameSettings settings, int level, double seconds, DevOutput output)
    {
        // The first frame and home times count from the start of the process, not from the opening
        // of the window, and so include whatever Run did before this call.
        var started = Process.GetCurrentProcess().StartTime;
        using var game = DesktopGame.Open(data, settings, GalleryCommand.DefaultSize, Desktop.Program.StartGame);
        var finger = new PilotFinger(new WindowHand(game));
        // Null until the home screen is up. The delegates below capture the variable, not its
        // value, so the later assignment reaches them.
        var manager = (GamePlayManager?)null;
        // The pilot's aim is asked through delegates made once, so that the harness adds nothing to a frame's allocation.
        var aimed = Vector2.Zero;
        Action aim = () => aimed = RaceRunner.CarefulFinger(manager!, finger.Position);
        var frame = () =>
        {
            // Set again before each frame, so that a frame rate the game chooses for itself along
            // the way does not cap the measurement.
            game.Engine.TargetFrameRate = 0;
            // Steering starts once finger.Down has been called and the manager is known; until
            // then a frame just advances the game.
            if (finger.IsDown && manager is not null)
            {
                game.Engine.Within(aim);
                finger.DragTo(aimed, 0);
            }
            game.RunFrames(1);
        };
        frame();
        figures.FirstFrameS = Since(started);
        // Home once the home screen itself stands open, not when it has only been asked for: its building belongs here.
        Until(game, frame, () => GameManager.IsStartGame && game.Engine.Scenes.FindFirst<MainMenuManager>() is not null, 60);
        figures.HomeS = Since(started);
        output.Say($"Home after {figures.HomeS} s; changing to level {level}.");

        // Waits for the home screen because the manager belongs to the running game and is needed
        // by the level change below.
        manager = RacePictures.Manager(game);
        var change = Stopwatch.StartNew();
        game.Engine.Within(() =>
        {
            // The old level is cleared first, then the number is written to the shared data, then
            // the load starts. LoadLevel is not given a level number, so the number has to be in
            // place before the call.
            manager.ClearLevel();
            game.Engine.Assets.Load<GamePlayDataSO>(DataAddresses.GamePlayData).m_Data.Level = level;
            // A stock of both, so that the start asks for neither before the race.
            var finance = game.Engine.Assets.Load<FinanceDataSO>(DataAddresses.FinanceData);
            finance.IncreaseFinance(FinanceType.Nitro, 1);
            finance.IncreaseFinance(FinanceType.Shield, 1);
            manager.LoadLevel(false);
        });
        // Both conditions are needed: the car must be ready and the loading flag must have
        // dropped. After 30 seconds the wait ends anyway.
        Until(game, frame, () => manager.vehicleReady && !manager.m_IsLoadingLevel, 30);
        figures.LevelChangeS = Math.Round(change.Elapsed.TotalSeconds, 3);
        // A condition that stays false turns Until into a plain wait, here one second for the new
        // level to settle.
        Until(game, frame, () => false, 1);

        // The blur's preference is read as the race starts: off for the first half, switched on for the second.
        game.Engine.Within(() => game.Engine.Preferences.SetInt(GamePlayManager.MotionBlurPreference, 0));
        var (width, height) = game.Host.SurfaceSize;
        var middle = new Vector2(width / 2f, height / 2f);
        // A tap in the middle of the surface starts the race. The press is held for two frames
        // before the release, so that the game sees it as down and then up.
        RacePictures.Pointer(game, PointerAction.Down, middle);
        frame();
        frame();
        RacePictures.Pointer(game, PointerAction.Up, middle);
        Until(game, frame, () => manager.playerCar.canControl, 10);
        // Goes down once the car can be controlled. From here on the frame delegate drags the
        // finger to the pilot's aim.
        finger.Down();
        Until(game, frame, () => false, WarmUpSeconds);
        output.Say("Racing with the blur off.");
        var plain = Measure(game, frame, seconds);
        game.Engine.Within(() =>
        {
            // MobileMotionBlur may give null, in which case nothing is switched on and the
            // measured blur share tells the reader so.
            if (manager.MobileMotionBlur() is { } blur)
                blur.Enabled = true;
        });
        // One second outside the measurement, so that the cost of switching the blur on does not
        // count as racing time.
        Until(game, frame, () => false, 1);
        output.Say("Racing with the blur on.");
        var blurred = Measure(game, frame, seconds);
        // Figures without blur in their name come from the plain run. The exceptions are the
        // collections, which add up both runs, and the share of blurred frames, which comes from
        // the second.
        figures.RaceFps = plain.Fps;
        figures.RaceFpsBlur = blurred.Fps;
        figures.RaceMedianMs = plain.MedianMs;
        figures.RaceP99Ms = plain.P99Ms;
        figures.LogicMs = plain.LogicMs;
        figures.AllocatedBytesPerFrame = plain.AllocatedPerFrame;
        figures.Gen2Collections = plain.Gen2 + blurred.Gen2;
        figures.BlurredFrames = blurred.BlurredShare;
        figures.DrawCalls = plain.DrawCalls;
        figures.Triangles = plain.Triangles;
        figures.ProcessorMs = plain.ProcessorMs;
        figures.ProcessorMsBlur = blurred.ProcessorMs;
        output.Say($"{plain.Frames} frames without the blur, {blurred.Frames} with it ({blurred.BlurredShare:P0} of them blurred).");
    }

    /// <summary>
    /// Results of one measurement, already rounded. Counts, allocation and processor time are
    /// averages per frame, Gen2 is a total, and BlurredShare runs from 0 to 1.
    /// </summary>
    private sealed record Sample(int Frames, double Fps, double MedianMs, double P99Ms, double LogicMs, long AllocatedPerFrame, int Gen2, double BlurredShare, long DrawCalls, long Triangles, double ProcessorMs);

    /// <summary>Room for the frame times of a measurement up front, so that growing the lists is not counted as the game's.</summary>
    private const int MeasuredFramesHint = 1 << 14;

    /// <summary>Frames for <paramref name="seconds"/> of wall time: their lengths, the GL share of each, allocation and collections.</summary>
    private static Sample Measure(DesktopGame game, Action frame, double seconds)
    {
        // The 16384 places last a 12 second run up to about 1365 frames a second before the list
        // has to grow.
        var lengths = new List<double>(MeasuredFramesHint);
        var logic = new List<double>(MeasuredFramesHint);
        var blurred = 0;
        var showing = false;
        // Created before the allocation counter is read, like the two lists, so that none of the
        // three is charged to the game.
        Action look = () => showing = BlurShowing();
        var (drawCalls, triangles) = (0L, 0L);
        // The draw counts come from the GL backend itself, so the cast fails if the host renders
        // with something else.
        var backend = (Desktop.Rendering.GlRenderBackend)game.Host.Renderer;
        var gen2 = GC.CollectionCount(2);
        // Counts this thread alone, whereas the processor time below covers the whole process.
        // Work on other threads therefore shows up in one figure and not in the other.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            frame();
            var now = clock.Elapsed.TotalSeconds;
            // Each length runs from one reading of the clock to the next, so the bookkeeping after
            // a frame falls into the length of the following one.
            lengths.Add(now - last);
            // What remains after the GL time is taken off: a frame of 8 ms with 5 ms of GL counts
            // as 3 ms of logic.
            logic.Add(now - last - game.Host.LastGlSeconds);
            last = now;
            game.Engine.Within(look);
            blurred += showing ? 1 : 0;
            drawCalls += backend.LastFrameCounts.DrawCalls;
            triangles += backend.LastFrameCounts.Triangles;
        }
        var frames = lengths.Count;
        // The lower bound of 1 keeps this and the divisions below from dividing by zero if no
        // frame was run.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Math.Max(frames, 1);
        var processorMs = (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / Math.Max(frames, 1);
        return new Sample(frames, Math.Round(frames / clock.Elapsed.TotalSeconds, 1), Milliseconds(Percentile(lengths, 0.5)), Milliseconds(Percentile(lengths, 0.99)),
            Milliseconds(Percentile(logic, 0.5)), perFrame, GC.CollectionCount(2) - gen2, Math.Round(blurred / (double)Math.Max(frames, 1), 2),
            drawCalls / Math.Max(frames, 1), triangles / Math.Max(frames, 1), Math.Round(processorMs, 2));
    }

    /// <summary>
    /// Reads the current engine, which is why Measure calls it through Engine.Within. A camera
    /// counts when its blur is both enabled and showing; one such camera is enough.
    /// </summary>
    private static bool BlurShowing()
    {
        foreach (var camera in Engine.Engine.Current.Renderer.Cameras)
        {
            if (camera.MotionBlur is { Enabled: true, Showing: true })
                return true;
        }
        return false;
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        // Sorts a copy, so the caller's list keeps its order and can be used for several shares.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // Takes an actual value without interpolating. For 200 values a share of 0.99 gives index
        // 198, and for 4 values a share of 0.5 gives index 2, the upper of the middle pair. The
        // bound matters for a share of 1, which would point past the end.
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    private static double Milliseconds(double seconds) => Math.Round(seconds * 1000, 2);

    /// <summary>
    /// Process.StartTime is local time, so it is compared with DateTime.Now and not with a UTC
    /// clock.
    /// </summary>
    private static double Since(DateTime started) => Math.Round((DateTime.Now - started).TotalSeconds, 2);

    /// <summary>Runs frames until the condition holds or <paramref name="seconds"/> of wall time have gone.</summary>
    private static void Until(DesktopGame game, Action frame, Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the first frame, so one that already holds runs none. A
        // request to quit also ends the loop. The caller is not told which of the three ended it.
        while (!game.Engine.Within(condition) && clock.Elapsed.TotalSeconds < seconds && !game.Engine.QuitRequested)
            frame();
    }

    /// <summary>The level whose built scenery has the most triangles, counted on a headless engine.</summary>
    private static int HeaviestLevel(DevOutput output)
    {
        using var host = new HeadlessHost();
        // Keeping preferences in memory means that the count leaves no stored settings behind.
        using var engine = new Engine.Engine(host, new Engine.EngineOptions { PreferencesInMemory = true });
        var files = Directory.GetFiles(ContentFiles.PathOf("levels"), "*.json");
        // The level number is the position in this order plus one, so file names have to sort
        // ordinally in level order; 10.json would come before 2.json.
        Array.Sort(files, StringComparer.Ordinal);
        // Starting at -1 lets a level without triangles still win, and the strict comparison below
        // keeps the earlier level on a tie. With no files the answer is level 1.
        var (best, most) = (1, -1L);
        for (var i = 0; i < files.Length; i++)
        {
            var triangles = engine.Within(() =>
            {
                var root = LevelBuilder.Load(files[i]).SceneObject;
                var count = 0L;
                // Inactive renderers count too. Three indices make a triangle, so 36 drawn indices
                // add 12, and a renderer without a mesh adds nothing.
                foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    count += (renderer.Mesh?.DrawnIndexCount ?? 0) / 3;
                // Removed before the next level is built, so that the levels do not pile up in the
                // scene.
                Engine.Scenes.SceneObject.DestroyImmediate(root);
                return count;
            });
            if (triangles > most)
                (best, most) = (i + 1, triangles);
        }
        output.Say($"Level {best} is the heaviest, with {most} triangles of road and scenery.");
        return best;
    }

    /// <summary>
    /// Reads the arguments as pairs of name and value. Without --level the level stays null, which
    /// makes Run look for the heaviest, and a repeated option keeps its last value.
    /// </summary>
    private static (int? Level, double Seconds) ParseArguments(IReadOnlyList<string> args)
    {
        int? level = null;
        var seconds = DefaultMeasureSeconds;
        for (var i = 0; i < args.Count; i++)
        {
            // The value is fetched before the name is looked at, so a last argument standing alone
            // is reported as lacking a value even if its name is unknown.
            var value = i + 1 < args.Count ? args[i + 1] : throw new UsageException($"'{args[i]}' needs a value.");
            switch (args[i])
            {
                case "--level":
                    // NumberStyles.None admits digits alone, so "+3", " 3" and "-3" are refused,
                    // as is 0 by the test that follows.
                    level = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
                        ? number
                        : throw new UsageException($"--level takes a whole number above 0, not '{value}'.");
                    break;
                case "--seconds":
                    // The invariant culture makes the point the decimal sign on every machine, so
                    // "1.5" reads the same everywhere. NaN fails the comparison and is refused.
                    seconds = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var measured) && measured > 0
                        ? measured
                        : throw new UsageException($"--seconds takes a number above 0, not '{value}'.");
                    break;
                default:
                    throw new UsageException($"Unknown option '{args[i]}'.");
            }
            // Steps over the value, so that the loop's own increment lands on the next option
            // name.
            i++;
        }
        return (level, seconds);
    }

    /// <summary>The printed object: the figures that the game is held to, and the level and blur share they were taken on.</summary>
    private sealed class Figures
    {
        /// <summary>
        /// The JSON names are fixed apart from the property names, so renaming a property leaves
        /// the printed object as it was.
        /// </summary>
        [JsonProperty("level")] public int Level { get; set; }
        [JsonProperty("race_fps")] public double RaceFps { get; set; }
        [JsonProperty("race_fps_blur")] public double RaceFpsBlur { get; set; }
        /// <summary>
        /// A share and not a count, despite the property's name: 0.25 means that a quarter of the
        /// frames in the second run showed the blur.
        /// </summary>
        [JsonProperty("blurred_share")] public double BlurredFrames { get; set; }
        [JsonProperty("draw_calls")] public long DrawCalls { get; set; }
        [JsonProperty("triangles")] public long Triangles { get; set; }
        [JsonProperty("processor_ms_per_frame")] public double ProcessorMs { get; set; }
        [JsonProperty("processor_ms_per_frame_blur")] public double ProcessorMsBlur { get; set; }
        [JsonProperty("race_median_ms")] public double RaceMedianMs { get; set; }
        [JsonProperty("race_p99_ms")] public double RaceP99Ms { get; set; }
        [JsonProperty("logic_ms")] public double LogicMs { get; set; }
        [JsonProperty("allocated_bytes_per_frame")] public long AllocatedBytesPerFrame { get; set; }
        [JsonProperty("gen2_collections")] public int Gen2Collections { get; set; }
        /// <summary>
        /// Filled in by Run from the headless race, after InWindow has returned.
        /// </summary>
        [JsonProperty("times_real_time")] public double TimesRealTime { get; set; }
        [JsonProperty("first_frame_s")] public double FirstFrameS { get; set; }
        [JsonProperty("home_s")] public double HomeS { get; set; }
        [JsonProperty("level_change_s")] public double LevelChangeS { get; set; }
        /// <summary>
        /// In units of 1024 × 1024 bytes, rounded to a whole number.
        /// </summary>
        [JsonProperty("peak_rss_mb")] public double PeakRssMb { get; set; }
    }
}
