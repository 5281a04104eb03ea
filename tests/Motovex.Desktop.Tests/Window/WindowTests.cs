namespace Motovex.Desktop.Tests.Window;

/// <summary>The real game in a real window, driven by real mouse events through the X server.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowTests(TestDisplay display)
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Waits until the gameplay scene is live and its first frames, with their uploads, are on screen.</summary>
    private static void WaitForTheRoad(GameProcess game)
    {
        game.WaitForLog("Scene GamePlay is live.");
        Thread.Sleep(1500);
    }

    /// <summary>The player's save file, which a save rewrites with the moment it was made.</summary>
    private static string PlayerFile(GameProcess game) => Path.Combine(game.DataFolder, "PlayerData.data");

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

    [Fact]
    public void A_player_drags_and_taps_in_the_window_and_closes_it()
    {
        using var game = GameProcess.Start(display.Name, ["--size", $"{Width}x{Height}"], logTaps: true);
        var window = X11Window.Find(display.Name, game);
        Assert.Equal((Width, Height), window.Size);
        WaitForTheRoad(game);
        var savedAtStart = File.ReadAllBytes(PlayerFile(game));

        window.MoveMouse(100, 700);
        window.Press();
        game.WaitForLog("Tap 1 at 100,260");
        for (var x = 120; x <= 400; x += 40)
            window.MoveMouse(x, 700);
        Thread.Sleep(300);
        var held = window.Screenshot();
        window.Release();
        game.WaitForLog("Release at 400,260");

        Assert.True(IsSky(held[10, 10]), $"No sky at the top: {held[10, 10]}");
        Assert.True(CarPixels(held) > 200, "The player's red car is not in the lower middle of the window.");
        Assert.True(held.CountColours() > 200, "The picture has too few colours for a lit road scene.");

        window.MoveMouse(270, 480);
        window.Click(20, 40);
        game.WaitForLog("Tap 21 at 270,480");

        window.Close();
        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"Exit {exitCode}: {output}");
        Assert.DoesNotContain("Tap 22 ", game.LogText);
        Assert.Contains("INFO Focus lost.", game.LogText);
        Assert.Contains("INFO Motovex ends.", game.LogText);
        Assert.NotEqual(savedAtStart, File.ReadAllBytes(PlayerFile(game)));
        Assert.All(game.LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.Matches("^(INFO|WARN|ERROR) ", line));
    }

    [Fact]
    public void A_resized_window_fills_its_new_size_and_reads_the_mouse_there()
    {
        using var game = GameProcess.Start(display.Name, ["--size", "360x640"], logTaps: true);
        var window = X11Window.Find(display.Name, game);
        game.WaitForLog("Window 360x640");
        WaitForTheRoad(game);

        window.Resize(450, 800);
        Thread.Sleep(500);
        window.MoveMouse(400, 760);
        window.Press();
        game.WaitForLog("Tap 1 at 400,40");
        Thread.Sleep(200);
        var picture = window.Screenshot();
        window.Release();

        Assert.Equal((450, 800), (picture.Width, picture.Height));
        Assert.True(IsSky(picture[440, 10]), $"No sky in the top corner of the resized window: {picture[440, 10]}");
        Assert.True(CarPixels(picture) > 150, "The player's car is not in the lower middle of the resized window.");
        window.Close();
        Assert.Equal(0, game.WaitForExit().ExitCode);
    }

    [Fact]
    public void In_developer_mode_the_toolbox_draws_over_the_game_answers_its_buttons_and_F1_hides_it()
    {
        var data = Directory.CreateTempSubdirectory("motovex-developer-").FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "IsDeveloper": 1 }""");
        using var game = GameProcess.Start(display.Name, ["--size", $"{Width}x{Height}", "--data", data]);
        var window = X11Window.Find(display.Name, game);
        WaitForTheRoad(game);
        // The toolbox's unit is a fiftieth of the width, 10 pixels here: "X" spans 0 to 50 across the top 30 pixels,
        // the "Default" tab 60 to 140, and its widgets stack from 40 pixels down, three units high and one apart.
        var hideButton = (X: 25, Y: 15);
        Assert.False(IsSky(window.Screenshot()[hideButton.X, hideButton.Y]), "The toolbox's title row is not over the sky.");

        window.MoveMouse(100, 15);
        window.Click(1, 0);
        Thread.Sleep(500);
        window.MoveMouse(60, 95);
        window.Click(1, 0);
        game.WaitForLog("INFO {\"");
        window.Key("F1");
        Thread.Sleep(1000);
        var hidden = window.Screenshot();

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
        using var game = GameProcess.Start(display.Name, ["--size", "360x640"], environment: environment);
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
