/*
 * Drives the steps that follow a race: which ones run and in what order, and how the finished
 * level is cleared for the next grid. Each test opens a session, reaches the home screen and
 * reports the player's finish through OnMotovexCompleted, then closes screens with
 * HandleCompleted. The steps taken are recorded through the StepTaken event. Remote settings given
 * at session creation decide from which level a step applies, so the expected sequences depend on
 * them.
 */
using Motovex.Race.Session;
using static Motovex.Race.Session.GamePlayManager.LevelCompletedHandleView;

namespace Motovex.Race.Tests.Session;

public sealed class PostRaceStepTests
{
    [Theory]
    [InlineData(1, "RankView UpgradeView")]
    [InlineData(2, "RankView Ads UpgradeView")]
    [InlineData(3, "RankView Gift Ads UpgradeView")]
    [InlineData(6, "RankView Gift Ads RewardChest UpgradeView")]
    [InlineData(7, "RankView Gift Ads UpgradeView")]
    public void The_post_race_steps_run_in_their_order_and_skip_those_whose_level_has_not_come(int level, string expected)
    {
        // Gifts start at level 3 and interstitials at level 2: level 1 shows neither, level 2 only
        // the advertisement, level 3 both. Start advertisements are off, so reaching home does not
        // wait for one.
        using var session = new SessionGame(level, remote: remote => (remote.level_gift, remote.interstitialAds_MinLevel, remote.fullads_enable) = (3, 2, 0));
        Assert.True(session.ReachHome());
        var taken = new List<GamePlayManager.LevelCompletedHandleView>();
        session.Within(() =>
        {
            // Subscribed before the finish is reported, because the first step is taken within
            // that call and the loop below reads the last entry.
            session.Manager.StepTaken += taken.Add;
            session.Manager.OnMotovexCompleted(session.Manager.playerCar);
        });
        // Each screen closes as its player would leave it; the interstitial completes by itself.
        for (var guard = 0; guard < 10 && session.Manager.m_CurrentLevelCompletedStep != -1; guard++)
        {
            if (taken[^1] == Ads)
                session.Game.Driver.Seconds(1);
            else
                session.Within(session.Manager.HandleCompleted);
        }
        Assert.Equal(expected, string.Join(" ", taken));
        // The level counter has already moved on here, before the next grid is waited for.
        Assert.Equal(level + 1, session.Game.Play.CurrentLevel);

        session.Within(() => { if (taken[^1] != Ads) session.Manager.HandleCompleted(); });
        var atHomeAgain = session.Game.Driver.RunUntil(() => session.Manager.vehicleReady && session.Manager.m_CurrentRoadMap is not null, 10);
        Assert.True(atHomeAgain);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void When_the_last_step_is_skipped_the_same_call_clears_the_level_and_loads_the_next()
    {
        // With gifts from level 3, the Gift step set below is one that level 1 skips, which leaves
        // nothing after RankView.
        using var session = new SessionGame(1, remote: remote => (remote.level_gift, remote.fullads_enable) = (3, 0));
        Assert.True(session.ReachHome());
        var firstRoad = session.Manager.m_CurrentRoadMap;
        session.Within(() =>
        {
            session.Manager.m_EndGameStep = [RankView, Gift];
            session.Manager.OnMotovexCompleted(session.Manager.playerCar);
            session.Manager.HandleCompleted();
        });
        // Checked before any frame is driven, so the clearing must have happened inside
        // HandleCompleted itself and not on a later frame.
        Assert.Null(session.Manager.m_CurrentRoadMap);
        Assert.True(session.Game.Driver.RunUntil(() => session.Manager.vehicleReady, 10));
        Assert.True(firstRoad!.SceneObject.IsDestroyed);
        Assert.NotSame(firstRoad, session.Manager.m_CurrentRoadMap);
    }

    [Fact]
    public void Clearing_a_level_while_opponents_wait_to_respawn_and_the_next_grid_leave_nothing_of_the_last_race()
    {
        using var session = new SessionGame(1, remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        var cars = session.Manager.m_CarActorManager.carActors;
        session.Within(() =>
        {
            session.Manager.StartRace();
            // Values a fresh grid does not have, so the assertions on 1 and 0 below show that the
            // player's movement was reset.
            session.Manager.playerCar.vehicleMovement.maxSpeedFactor = 0.4f;
            session.Manager.playerCar.vehicleMovement.surfaceSpeed = 70f;
            // Two opponents die just before the level is cleared, which leaves their respawns
            // pending while the next grid is built.
            cars[3].Die(false);
            cars[5].Die(false);
            session.Manager.m_EndGameStep = [RankView];
            session.Manager.OnMotovexCompleted(session.Manager.playerCar);
            session.Manager.HandleCompleted();
        });
        Assert.True(session.Game.Driver.RunUntil(() => session.Manager.vehicleReady, 10));
        // Driving on after the grid is ready gives a leftover respawn time to fire and show up as
        // an error or a misplaced car.
        session.Game.Driver.Seconds(4);
        Assert.Empty(session.Errors);
        var player = session.Manager.playerCar.vehicleMovement;
        Assert.Equal(1f, player.maxSpeedFactor);
        Assert.Equal(0f, player.surfaceSpeed);
        // The player's grid place is 22.6 behind the start point, so progress from the last race
        // would show here.
        Assert.Equal(session.Manager.startRoadPoint.progress - 22.6f, player.progress, 0.01f);
        Assert.All(cars, car => Assert.True(car.isAlive && !car.canControl, car.Name));
        Assert.Equal(0f, session.Manager.GetProgressPercent());
    }
}
