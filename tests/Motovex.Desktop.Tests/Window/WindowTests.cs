namespace Motovex.Desktop.Tests.Window;

/// <summary>The real game in a real window, driven by real mouse events through the X server.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowTests(TestDisplay display)
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>The clear colour of the empty scene, #1E2A5A, and the marker that follows a held finger, #28B8FF.</summary>
    private static readonly (byte, byte, byte) Background = (0x1E, 0x2A, 0x5A);
    private static readonly (byte, byte, byte) Marker = (0x28, 0xB8, 0xFF);

    [Fact]
    public void A_player_drags_and_taps_in_the_window_and_closes_it()
    {
        using var game = GameProcess.Start(display.Name, ["--size", $"{Width}x{Height}"], logTaps: true);
        var window = X11Window.Find(display.Name, game);
        Assert.Equal((Width, Height), window.Size);

        window.MoveMouse(100, 700);
        window.Press();
        game.WaitForLog("Tap 1 at 100,260");
        for (var x = 120; x <= 400; x += 40)
            window.MoveMouse(x, 700);
        Thread.Sleep(300);
        var held = window.Screenshot();
        window.Release();
        game.WaitForLog("Release at 400,260");

        Assert.Equal(Background, held[10, Height - 10]);
        Assert.Equal(Marker, held[400, 700]);
        Assert.True(held.CountColours() > 10, "The picture is nearly one colour: the caption is missing.");

        window.MoveMouse(270, 480);
        window.Click(20, 40);
        game.WaitForLog("Tap 21 at 270,480");

        window.Close();
        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"Exit {exitCode}: {output}");
        Assert.DoesNotContain("Tap 22 ", game.LogText);
        Assert.Contains("INFO Focus lost.", game.LogText);
        Assert.Contains("INFO Motovex ends.", game.LogText);
        Assert.All(game.LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.Matches("^(INFO|WARN|ERROR) ", line));
    }

    [Fact]
    public void A_resized_window_fills_its_new_size_and_reads_the_mouse_there()
    {
        using var game = GameProcess.Start(display.Name, ["--size", "360x640"], logTaps: true);
        var window = X11Window.Find(display.Name, game);
        game.WaitForLog("Window 360x640");

        window.Resize(450, 800);
        Thread.Sleep(500);
        window.MoveMouse(400, 760);
        window.Press();
        game.WaitForLog("Tap 1 at 400,40");
        Thread.Sleep(200);
        var picture = window.Screenshot();
        window.Release();

        Assert.Equal((450, 800), (picture.Width, picture.Height));
        Assert.Equal(Background, picture[440, 10]);
        Assert.Equal(Marker, picture[400, 760]);
        window.Close();
        Assert.Equal(0, game.WaitForExit().ExitCode);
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
        Thread.Sleep(300);

        game.Terminate();

        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"Exit {exitCode}: {output}");
        var log = game.LogText;
        Assert.Contains(soundLine, log);
        Assert.True(log.IndexOf("Focus lost.") < log.IndexOf("Paused.") && log.IndexOf("Paused.") < log.IndexOf("Motovex ends."), log);
        if (soundDriver == "disk")
            Assert.True(new FileInfo(recording).Length > 0, "The disk driver recorded nothing.");
        File.Delete(recording);
    }
}
