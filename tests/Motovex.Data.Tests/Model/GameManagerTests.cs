/*
 * Checks when GameManager saves, when a new day begins, and when its stop and resume listeners
 * run. The tests drive a DataGame through boot, the end of loading and changes of focus, then read
 * the player info or the saved files. Saving depends on loading being complete, so CompleteLoading
 * has to come before any focus loss that is meant to save. The day tests also move the host's
 * clock and start again on the same folder, so that state passes from one start to the next
 * through the save.
 */
using Motovex.Data.Boot;
using Motovex.Framework.Core;

namespace Motovex.Data.Tests.Model;

public sealed class GameManagerTests
{
    [Fact]
    public void Nothing_is_saved_before_loading_completes_and_focus_loss_saves_everything_after()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var dots = 0;
        game.Within(() => GameManager.SaveDotNotifications = () => dots++);
        var stops = new List<string>();
        game.Within(() => GameManager.RegisterApplicationStop(() => stops.Add("stop")));
        game.Play.Data.Level = 5;
        game.Remote.Data!.lv_adsmenu = 44;
        game.Within(() => game.Engine.SetFocus(false));
        // Neither the focus loss nor this direct call may write yet, so the file keeps level 1 and
        // no dot notification is sent. The stop listener does not wait for loading and has already
        // run once.
        game.Within(() => GameManager.SaveAllGameData!((int)SaveDataType.ALL));
        Assert.Equal(1, (int)game.Saved("PlayerData")!["GamePlayData"]!["Level"]!);
        Assert.Equal((0, 1), (dots, stops.Count));

        // Focus has to come back first, so that the next SetFocus(false) is a new loss.
        game.Within(() => game.Engine.SetFocus(true));
        game.CompleteLoading();
        game.Within(() => game.Engine.SetFocus(false));
        Assert.Equal(5, (int)game.Saved("PlayerData")!["GamePlayData"]!["Level"]!);
        Assert.Equal(44, (int)game.Saved("RemoteData")!["lv_adsmenu"]!);
        Assert.Equal((1, 2), (dots, stops.Count));
    }

    [Fact]
    public void A_player_data_save_leaves_the_remote_file_alone()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot().CompleteLoading();
        var dots = 0;
        game.Within(() => GameManager.SaveDotNotifications = () => dots++);
        game.Play.Data.Level = 8;
        game.Remote.Data!.lv_adsmenu = 44;
        // Only the player flag is passed, so the changed remote value stays in memory and the file
        // keeps 5. The dot notification is sent for a partial save too.
        game.Within(() => GameManager.SaveAllGameData!((int)SaveDataType.PLAYER_DATA));
        Assert.Equal(8, (int)game.Saved("PlayerData")!["GamePlayData"]!["Level"]!);
        Assert.Equal(5, (int)game.Saved("RemoteData")!["lv_adsmenu"]!);
        Assert.Equal(1, dots);
    }

    /// <summary>
    /// The day change is stored as digits from year to second. The start with zero seconds gives
    /// midnight exactly, the other two give one second past it, and the last row also rolls over
    /// the year.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01T12:34:00", 20260602000000)]
    [InlineData("2026-06-01T12:34:56", 20260602000001)]
    [InlineData("2026-12-31T23:59:59", 20270101000001)]
    public void A_first_start_is_a_new_day_that_ends_at_the_next_utc_midnight(string start, long dayChange)
    {
        using var folder = new TempFolder();
        var now = DateTime.SpecifyKind(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        using var game = new DataGame(folder.Path, now).Boot().CompleteLoading();
        Assert.Equal(dayChange, game.Info.TimeDailyBonus);
        // The first bonus is due five minutes after the start, so the last row crosses the year
        // here too: 23:59:59 becomes 00:04:59 on 1 January.
        Assert.Equal(DateTimeUtil.ToLong(now.AddMinutes(5)), game.Info.TimeEnd);
    }

    [Fact]
    public void The_day_turns_at_the_stored_time_after_midnight_and_only_at_a_start()
    {
        using var folder = new TempFolder();
        var evening = new DateTime(2026, 6, 1, 23, 59, 50, DateTimeKind.Utc);
        using (var first = new DataGame(folder.Path, evening).Boot().CompleteLoading())
        {
            Assert.Equal(20260602000001, first.Info.TimeDailyBonus);
            first.Info.CountFreeCash = 3;
            first.Info.CountBonus = 2;
            // A day change while the game keeps running waits for the next start.
            first.Host.ClockOffsetSeconds = 3600;
            // Reports loading as complete again, an hour later and past the stored day change,
            // without a new start; the counts must stay.
            first.Within(() => GameManager.LoadDataCompleted = true);
            first.Within(() => first.Engine.SetFocus(false));
            Assert.Equal(3, first.Info.CountFreeCash);
        }
        (int FreeCash, int Bonus, int Days) Start(double secondsAfterEvening)
        {
            // Each call is a fresh start on the same folder. The focus loss at its end saves, so
            // the next call begins with what this one left.
            using var game = new DataGame(folder.Path, evening);
            game.Host.ClockOffsetSeconds = secondsAfterEvening;
            game.Boot().CompleteLoading();
            var counts = (game.Info.CountFreeCash, game.Info.CountBonus, game.Info.DayActive);
            game.Within(() => game.Engine.SetFocus(false));
            return counts;
        }
        // Ten seconds on it is 00:00:00, one second before the stored change, so the counts stay.
        Assert.Equal((3, 2, 2), Start(10));
        // At 00:00:02 the change has passed and both counts go back to 0.
        Assert.Equal((0, 0, 2), Start(12));
        // At 00:59:50 it is still the same new day; the active day count stays at 2.
        Assert.Equal((0, 0, 2), Start(3600));
    }

    [Fact]
    public void Resume_listeners_run_at_the_next_drain_and_a_disabled_manager_forgets_every_listener()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot().CompleteLoading();
        // Resume listeners are handed to this dispatcher and run in a frame, which is why the
        // count is still 0 right after focus returns.
        game.Within(() => MainThreadDispatcher.Create());
        var resumed = 0;
        game.Within(() => GameManager.RegisterApplicationResume(() => resumed++));
        game.Within(() => game.Engine.SetFocus(false));
        game.Within(() => game.Engine.SetFocus(true));
        Assert.Equal(0, resumed);
        game.Frames(1);
        Assert.Equal(1, resumed);
        // Disabling the manager clears the static save delegate and drops the listeners, so the
        // second return of focus leaves the count at 1.
        game.Within(() => game.Manager!.Enabled = false);
        Assert.Null(game.Within(() => GameManager.SaveAllGameData));
        game.Within(() => game.Engine.SetFocus(false));
        game.Within(() => game.Engine.SetFocus(true));
        game.Frames(1);
        Assert.Equal(1, resumed);
    }
}
