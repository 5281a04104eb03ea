/*
 * Checks that progress reaches the save file and comes back from it. The tests change the game
 * through Within, then look either at a second start on the same folder or at SavedPlayer, which
 * reads the file itself. Records are ready before loading has completed, and the focus test
 * depends on that gap.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Hosting;

namespace Motovex.Content.Tests.Boot;

public sealed class SavingTests
{
    [Fact]
    public void What_a_player_earned_before_quitting_is_there_at_the_next_start()
    {
        using var folder = new TempFolder();
        // The block disposes the first game before the second opens the same folder.
        using (var first = new BootedGame(folder.Path))
        {
            first.BootToGamePlay();
            first.Within(() =>
            {
                first.Play.Data.Level = 7;
                first.Finance.IncreaseFinance(FinanceType.Cash, 1234);
            });
            // The test makes no save call of its own, so quitting has to write the record.
            first.Within(first.Engine.Quit);
        }

        using var second = new BootedGame(folder.Path);
        second.BootToGamePlay();
        Assert.Equal((7, 1234), (second.Play.CurrentLevel, second.Cash));
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void A_save_of_the_older_game_in_the_preferences_becomes_the_first_record()
    {
        using var folder = new TempFolder();
        var preferences = new Preferences(folder.Path);
        preferences.SetString(UserData.PreferenceKey, """{ "cash": 4200, "level": 17, "vehicleArchivedData": { "unlockedBody": ["b_0", "b_2"], "currentBody": "b_2" } }""");
        // Written before the game is created, so that the boot finds the old save.
        preferences.Save();

        using var game = new BootedGame(folder.Path);
        game.BootToGamePlay();

        Assert.Equal((17, 4200, "b_2"), (game.Play.CurrentLevel, game.Cash, game.Play.Vehicle.currentBody));
        var saved = game.SavedPlayer()!;
        // The file is checked as well as memory, so a conversion that was never saved would fail.
        Assert.Equal((17, 4200), (saved.GamePlayData!.Level, saved.FinanceData!.Cash!.Value.Value));
    }

    [Fact]
    public void Losing_focus_saves_once_boot_loading_has_completed_and_not_before()
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path);
        // Stops in the gap where cash can already be changed but LoadDataCompleted is still false.
        Assert.True(game.Driver.RunUntil(() => game.Within(() => game.Finance.IsInitialized), BootedGame.BootLimitSeconds));
        Assert.False(game.Within(() => GameManager.LoadDataCompleted));

        game.Within(() => game.Finance.IncreaseFinance(FinanceType.Cash, 500));
        LoseAndRegainFocus(game);
        // The 500 is in memory only; the record on disk still holds 0.
        Assert.Equal(0, SavedCash(game));

        game.BootToGamePlay();
        LoseAndRegainFocus(game);
        Assert.Equal(500, SavedCash(game));
    }

    private static void LoseAndRegainFocus(BootedGame game)
    {
        game.Engine.SetFocus(false);
        // Lets the engine run with the focus lost before it is given back.
        game.Driver.Frames(2);
        game.Engine.SetFocus(true);
        game.Driver.Frames(2);
    }

    private static int SavedCash(BootedGame game) => game.SavedPlayer()!.FinanceData!.Cash!.Value.Value;
}
