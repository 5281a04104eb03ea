namespace Motovex.Desktop.Tests.Window;

/// <summary>The real game in a real window, driven by real mouse events through the X server.</summary>
[Collection(DisplayCollection.Name)]
public sealed partial class WindowTests(TestDisplay display)
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Waits until the gameplay scene is live and its first frames, with their uploads, are on screen.</summary>
    private static void WaitForTheRoad(GameProcess game)
    {
        game.WaitForLog("Scene GamePlay is live.");
        Thread.Sleep(1500);
    }

    /// <summary>Takes pictures until the splash has lifted off the grid and the sky shows at the top right, and gives the last.</summary>
    private static XwdPicture WaitForTheGrid(X11Window window)
    {
        WaitForPicture(window, SkyInTheTopCorner);
        Thread.Sleep(500);
        return window.Screenshot();
    }

    /// <summary>
    /// Takes pictures of the window until one shows what is asked for, and gives it; the last one taken when none has
    /// by the end of the test's patience. A busy machine draws few frames a second, and the game's clock runs slower
    /// than the wall's when it does.
    /// </summary>
    private static XwdPicture WaitForPicture(X11Window window, Func<XwdPicture, bool> shows)
    {
        var deadline = DateTime.UtcNow.AddSeconds(GameProcess.PatienceSeconds);
        var picture = window.Screenshot();
        while (!shows(picture) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(250);
            picture = window.Screenshot();
        }
        return picture;
    }

    /// <summary>The player's save file, which a save rewrites with the moment it was made.</summary>
    private static string PlayerFile(GameProcess game) => Path.Combine(game.DataFolder, "PlayerData.data");

    /// <summary>
    /// Whether most of the top row's right quarter is sky: the level's wind turbine stands there, and a blade passing
    /// a single pixel is no missing frame.
    /// </summary>
    private static bool SkyInTheTopCorner(XwdPicture picture)
    {
        int sky = 0, total = 0;
        for (var x = picture.Width * 3 / 4; x < picture.Width; x += 4, total++)
            sky += IsSky(picture[x, 10]) ? 1 : 0;
        return sky > total * 2 / 3;
    }

    /// <summary>Blue sky, brighter in blue than in red.</summary>
    private static bool IsSky((byte R, byte G, byte B) pixel) => pixel.B > 170 && pixel.B > pixel.R + 10;

    /// <summary>The player's red paint, lit or shaded.</summary>
    private static bool IsRedPaint((byte R, byte G, byte B) pixel) => pixel.R > 120 && pixel.R > pixel.G * 2 && pixel.R > pixel.B * 2;

    /// <summary>Red paint pixels in the lower middle of the window, where the camera keeps the player's car.</summary>
    private static int CarPixels(XwdPicture picture)
    {
        var count = 0;
        for (var y = picture.Height / 2; y < picture.Height * 9 / 10; y += 2)
        {
            for (var x = picture.Width / 4; x < picture.Width * 3 / 4; x += 2)
                count += IsRedPaint(picture[x, y]) ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// The game with the remote switch for full-screen advertisements off, so that no start advertisement stands
    /// between the boot and the home screen.
    /// </summary>
    private static GameProcess StartWithoutAds(TestDisplay display, string[] args, bool logTaps = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        var folder = Directory.CreateTempSubdirectory("motovex-window-settings-").FullName;
        var remote = Path.Combine(folder, "remote.json");
        File.WriteAllText(remote, "{\"fullads_enable\": 0}");
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, $"{{\"remoteConfigSource\": {Newtonsoft.Json.JsonConvert.ToString(remote)}}}");
        return GameProcess.Start(display.Name, [.. args, "--settings", settings], logTaps, environment);
    }

    /// <summary>The home screen's start band across the middle of a 540x960 window.</summary>
    private static readonly (int X, int Y) StartBand = (270, 480);

    /// <summary>What the game logs as a race of a level starts.</summary>
    private static string StartLine(int level) => $"level_status action_name=_start, level={level}";

    /// <summary>
    /// Clicks a point of the window, each time once the game has seen the click before, until the log holds a line
    /// that comes later; a screen still opening lets its first clicks pass.
    /// </summary>
    private static void ClickUntil(GameProcess game, X11Window window, (int X, int Y) point, string line)
    {
        var from = game.LogMark;
        var released = $"Release at {point.X},{window.Size.Height - point.Y}";
        window.MoveMouse(point.X, point.Y);
        for (var clicks = 0; clicks < 10 && !game.Logs(line, 0, from); clicks++)
        {
            var seen = game.LogMark;
            window.Click(1, 0);
            game.WaitForLog(released, from: seen);
            if (game.Logs(line, 1, from))
                return;
        }
        game.WaitForLog(line, from: from);
    }

    /// <summary>Share of sampled pixels of an area that differ clearly between two pictures of one size.</summary>
    private static double ChangedShare(XwdPicture a, XwdPicture b, (int Left, int Top, int Right, int Bottom) area, int step = 4)
    {
        int changed = 0, total = 0;
        for (var y = area.Top; y < area.Bottom; y += step)
        {
            for (var x = area.Left; x < area.Right; x += step)
            {
                var (p, q) = (a[x, y], b[x, y]);
                total++;
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
            }
        }
        return changed / (double)total;
    }

    [Fact]
    public void A_click_in_the_middle_starts_the_race_and_holding_and_dragging_drives_the_car_down_the_road()
    {
        using var game = StartWithoutAds(display, ["--size", $"{Width}x{Height}"], logTaps: true);
        var window = X11Window.Find(display.Name, game);
        Assert.Equal((Width, Height), window.Size);
        WaitForTheRoad(game);
        var savedAtStart = File.ReadAllBytes(PlayerFile(game));
        var grid = WaitForTheGrid(window);
        Assert.True(IsSky(grid[10, 10]), $"No sky at the top: {grid[10, 10]}");
        Assert.True(CarPixels(grid) > 200, "The player's red car is not on the grid in the lower middle of the window.");

        ClickUntil(game, window, StartBand, StartLine(1));
        Assert.DoesNotContain("Scene screens/", game.LogText);

        window.MoveMouse(270, 700);
        var pressed = game.LogMark;
        window.Press();
        game.WaitForLog("at 270,260", from: pressed);
        for (var x = 280; x <= 360; x += 20)
        {
            window.MoveMouse(x, 700);
            Thread.Sleep(100);
        }
        // Three seconds of driving at the least; a busy machine's game clock, slower than the wall's, may need more.
        Thread.Sleep(3000);
        var road = (0, grid.Height / 2, grid.Width, grid.Height * 9 / 10);
        var driving = WaitForPicture(window, picture => ChangedShare(grid, picture, road) > 0.2);
        window.Release();
        game.WaitForLog("Release at 360,260");

        Assert.True(IsSky(driving[10, 10]), $"No sky at the top while driving: {driving[10, 10]}");
        Assert.True(CarPixels(driving) > 200, "The camera lost the player's red car.");
        Assert.True(driving.CountColours() > 200, "The picture has too few colours for a lit road scene.");
        var changed = ChangedShare(grid, driving, road);
        Assert.True(changed > 0.2, $"Only {changed:P0} of the road changed: the car did not drive away from the grid.");

        window.Close();
        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"Exit {exitCode}: {output}");
        Assert.Contains("INFO Focus lost.", game.LogText);
        Assert.Contains("INFO Motovex ends.", game.LogText);
        Assert.NotEqual(savedAtStart, File.ReadAllBytes(PlayerFile(game)));
        Assert.All(game.LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.Matches("^(INFO|WARN|ERROR) ", line));
    }

    [Fact]
    public void A_resized_window_fills_its_new_size_and_reads_the_mouse_there()
    {
        using var game = StartWithoutAds(display, ["--size", "360x640"], logTaps: true);
        var window = X11Window.Find(display.Name, game);
        game.WaitForLog("Window 360x640");
        WaitForTheRoad(game);
        WaitForTheGrid(window);

        window.Resize(450, 800);
        Thread.Sleep(1000);
        window.MoveMouse(400, 760);
        window.Press();
        game.WaitForLog("Tap 1 at 400,40");
        // A busy machine may not have shown a frame of the new size yet: the corner is white until it does.
        var picture = WaitForTheGrid(window);
        window.Release();

        Assert.Equal((450, 800), (picture.Width, picture.Height));
        Assert.True(SkyInTheTopCorner(picture), $"No sky in the top corner of the resized window: {picture[440, 10]}");
        Assert.True(CarPixels(picture) > 150, "The player's car is not in the lower middle of the resized window.");
        window.Close();
        Assert.Equal(0, game.WaitForExit().ExitCode);
    }

    [Fact]
    public void In_developer_mode_the_toolbox_draws_over_the_game_answers_its_buttons_and_F1_hides_it()
    {
        var data = Directory.CreateTempSubdirectory("motovex-developer-").FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "IsDeveloper": 1 }""");
        using var game = StartWithoutAds(display, ["--size", $"{Width}x{Height}", "--data", data], logTaps: true);
        var window = X11Window.Find(display.Name, game);
        WaitForTheRoad(game);
        WaitForTheGrid(window);
        // The toolbox's unit is a fiftieth of the width, 10 pixels here: "X" spans 0 to 50 across the top 30 pixels,
        // the "Default" tab 60 to 140, and its widgets stack from 40 pixels down, three units high and one apart.
        var hideButton = (X: 25, Y: 15);
        Assert.False(IsSky(window.Screenshot()[hideButton.X, hideButton.Y]), "The toolbox's title row is not over the sky.");

        // Each click goes once the game has seen the one before: two in one frame would be one for the toolbox.
        var tab = game.LogMark;
        window.MoveMouse(100, 15);
        window.Click(1, 0);
        game.WaitForLog($"Release at 100,{Height - 15}", from: tab);
        window.MoveMouse(60, 95);
        window.Click(1, 0);
        game.WaitForLog("INFO {\"");
        window.Key("F1");
        var hidden = WaitForPicture(window, picture => IsSky(picture[hideButton.X, hideButton.Y]));

        Assert.True(IsSky(hidden[hideButton.X, hideButton.Y]), $"F1 left the toolbox on screen: {hidden[hideButton.X, hideButton.Y]}");
        window.Close();
        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Contains("\"DebugTableShow\": 0", File.ReadAllText(Path.Combine(data, "preferences.json")));
    }

    [Theory]
    [InlineData("disk", "INFO Sound on disk at 48000 Hz.")]
    [InlineData("no-such-driver", "INFO No sound device (")]
    public void SIGTERM_ends_the_game_after_it_has_lost_focus_and_paused_with_or_without_sound(string soundDriver, string soundLine)
    {
        var recording = Path.Combine(Path.GetTempPath(), $"motovex-sound-{Guid.NewGuid():N}.raw");
        var environment = new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = soundDriver, ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording };
        using var game = StartWithoutAds(display, ["--size", "360x640"], environment: environment);
        X11Window.Find(display.Name, game);
        game.WaitForLog("Window 360x640");
        WaitForTheRoad(game);
        var savedAtStart = File.ReadAllBytes(PlayerFile(game));

        game.Terminate();

        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"Exit {exitCode}: {output}");
        var log = game.LogText;
        Assert.Contains(soundLine, log);
        Assert.True(log.IndexOf("Focus lost.") < log.IndexOf("Paused.") && log.IndexOf("Paused.") < log.IndexOf("Motovex ends."), log);
        Assert.NotEqual(savedAtStart, File.ReadAllBytes(PlayerFile(game)));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "RemoteData.data")) && File.Exists(Path.Combine(game.DataFolder, "preferences.json")));
        if (soundDriver == "disk")
            Assert.True(new FileInfo(recording).Length > 0, "The disk driver recorded nothing.");
        File.Delete(recording);
    }
}
