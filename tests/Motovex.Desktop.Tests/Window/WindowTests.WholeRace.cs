using Motovex.Data.Boot;
using Motovex.Data.Model.Player;
using Motovex.Data.Persistence;
using Motovex.Engine.Hosting;
using Motovex.Race.Display;

namespace Motovex.Desktop.Tests.Window;

public sealed partial class WindowTests
{
    /// <summary>The garage's back button in the top left of a 540x960 window.</summary>
    private static readonly (int X, int Y) GarageBack = (75, 70);

    /// <summary>The cash counter at the top left of the home screen in a 540x960 window, edges in pixels.</summary>
    private static readonly (int Left, int Top, int Right, int Bottom) CashCounter = (30, 30, 210, 80);

    /// <summary>The longest a held finger takes to the finish of the first level, with room for a busy machine.</summary>
    private const double RaceSeconds = 600;

    [Fact]
    public void A_whole_race_played_with_the_mouse_pays_its_place_and_the_next_start_finds_level_2_and_its_cash()
    {
        var data = Directory.CreateTempSubdirectory("motovex-whole-race-").FullName;
        string[] args = ["--size", $"{Width}x{Height}", "--data", data];

        // The window is looked for once the home screen is up: the one a start shows first may not be the one it keeps.
        using var first = StartWithoutAds(display, args, logTaps: true);
        first.WaitForLog("Screen screens/Home opens.");
        var window = X11Window.Find(display.Name, first);
        ClickUntil(first, window, StartBand, StartLine(1));
        DriveToTheFinish(first, window);

        // The results climb on their own; a second tap skips to the end, and the upgrade view waits for its back.
        ClickUntil(first, window, StartBand, "Screen screens/LevelCompleted closed.");
        first.WaitForLog("Screen screens/Garage opens.");
        var backHome = first.LogMark;
        ClickUntil(first, window, GarageBack, "Screen screens/Garage closed.");
        first.WaitForLog("Screen screens/Home opens.", from: backHome);
        var cashBefore = SettledCashCounter(window);
        window.Close();
        Assert.Equal(0, first.WaitForExit().ExitCode);

        var saved = SavedPlayer(data);
        var cash = saved.FinanceData!.Cash!.Value.Value;
        Assert.Equal(2, saved.GamePlayData!.Level);
        Assert.Contains(cash, LevelCompletedView.rewardCashLevel);

        using var second = StartWithoutAds(display, args, logTaps: true);
        second.WaitForLog("Screen screens/Home opens.");
        window = X11Window.Find(display.Name, second);
        // This start's home screen opens moving as well, and a busy machine may show it moving for a while.
        var cashAfter = WaitForPicture(window, picture => ChangedShare(cashBefore, picture, CashCounter, step: 1) < 0.02);
        var differs = ChangedShare(cashBefore, cashAfter, CashCounter, step: 1);
        Assert.True(differs < 0.02, $"The cash counter shows something else after the restart: {differs:P0} of it changed.");
        ClickUntil(second, window, StartBand, StartLine(2));
        window.Close();
        Assert.Equal(0, second.WaitForExit().ExitCode);

        Assert.Equal(cash, SavedPlayer(data).FinanceData!.Cash!.Value.Value);
        Assert.DoesNotContain("ERROR ", first.LogText + second.LogText);
    }

    /// <summary>Holds the mouse down in the lower middle, steering nowhere, until the results screen opens.</summary>
    private static void DriveToTheFinish(GameProcess game, X11Window window)
    {
        window.MoveMouse(270, 700);
        var pressed = game.LogMark;
        window.Press();
        game.WaitForLog("at 270,260", from: pressed);
        game.WaitForLog("Screen screens/LevelCompleted opens.", RaceSeconds, pressed);
        var finished = game.LogMark;
        window.Release();
        game.WaitForLog("Release at", from: finished);
    }

    private static PlayerData SavedPlayer(string folder) =>
        new SaveStore(folder, new Preferences(folder)).Load<PlayerData>(FileSystemMode.COMPRESSION, DataAddresses.PlayerDataFile)
        ?? throw new InvalidOperationException("No player record was saved.");

    /// <summary>
    /// A picture of the window once the cash counter has stood still for two seconds (the screen opens moving): a
    /// busy machine may show no new frame for a moment, which is no stillness.
    /// </summary>
    private static XwdPicture SettledCashCounter(X11Window window)
    {
        const int StillPictures = 4;
        var deadline = DateTime.UtcNow.AddSeconds(GameProcess.PatienceSeconds);
        var last = window.Screenshot();
        var still = 0;
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(500);
            var next = window.Screenshot();
            still = ChangedShare(last, next, CashCounter, step: 1) == 0 ? still + 1 : 0;
            if (still == StillPictures)
                return next;
            last = next;
        }
        throw new TimeoutException("The cash counter never stood still.");
    }
}
