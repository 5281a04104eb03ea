/*
 * Plays several launches of the game on one folder and checks how SessionCounter counts sessions
 * and active days and what it reports. Launch builds a ServiceGame, runs it, saves the player data
 * and returns an Outcome. The saved records are what links one launch to the next, so the launches
 * in a test must run in time order. Each test instance has its own folder, deleted on Dispose.
 */
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;
using Motovex.Tracking;

namespace Motovex.Services.Tests.Analytics;

public sealed class SessionTests : IDisposable
{
    private const string Analytics = StandInAnalytics.ServiceName;
    private const string Attribution = StandInAttribution.ServiceName;
    private readonly string folder = Directory.CreateTempSubdirectory("motovex-sessions-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>One launch, <paramref name="minutes"/> after the first, played for 15 s and saved.</summary>
    private Outcome Launch(double minutes, bool ready = true, Action<ServiceGame>? before = null)
    {
        // The offset is in seconds, hence the factor of 60. Preferences live in memory here, so a
        // launch knows about earlier ones through the records loaded from the folder.
        using var game = new ServiceGame(folder, clockOffsetSeconds: minutes * 60).LoadRecords();
        // Runs after the records are loaded and before the counter exists, so a test can change
        // the stored state that the counter will start from.
        before?.Invoke(game);
        game.Within(() =>
        {
            var counter = game.Engine.Scenes.ActiveScene.CreateRoot("SessionCounter").AddComponent<SessionCounter>();
            counter.m_GameInfoData = game.Info;
            counter.m_GamePlayData = game.Play;
        });
        // At 0.1 s a frame this is 2 s of play before readiness; the 130 frames below add 13 s.
        game.Frames(20);
        if (ready)
            game.Within(TRACKER.NotifyFirebaseReadyEvent);
        game.Frames(130);
        // Without this save the next launch on the folder would not see the session counted here.
        game.Within(game.Player.SaveData);
        var milestones = game.Names(Analytics).Where(n => n.StartsWith("fs_", StringComparison.Ordinal)).ToArray();
        return new Outcome(game.Info.Data.Session, string.Join(" ", milestones), string.Join(" ", game.Names(Attribution)));
    }

    /// <summary>The session count a launch left, and the milestones and attribution tokens it sent, space-separated.</summary>
    private sealed record Outcome(int Session, string Milestones, string Tokens);

    [Fact]
    public void A_first_launch_counts_session_one_and_a_relaunch_within_half_an_hour_counts_nothing()
    {
        var tokens = new AttributionTokens();
        Assert.Equal(new Outcome(1, "", tokens.Session1), Launch(0));
        Assert.Equal(new Outcome(1, "", ""), Launch(20));
        // An hour after the first launch the half-hour limit has passed, so session 2 is counted,
        // with its milestone and token.
        Assert.Equal(new Outcome(2, "fs_total_session_2", tokens.Session2), Launch(60));
    }

    [Fact]
    public void The_fourth_session_sends_its_milestone_and_the_fifth_none()
    {
        var tokens = new AttributionTokens();
        Launch(0);
        // Setting the stored count to 3 makes this launch the fourth session without playing the
        // ones between.
        var fourth = Launch(40, before: game => game.Info.Data.Session = 3);
        Assert.Equal(new Outcome(4, "fs_total_session_4", tokens.Session4), fourth);
        Assert.Equal(new Outcome(5, "", ""), Launch(80));
    }

    [Fact]
    public void Without_analytics_the_session_is_counted_but_nothing_is_sent()
    {
        Assert.Equal(new Outcome(1, "", ""), Launch(0, ready: false));
    }

    [Fact]
    public void The_second_active_day_is_reported_once()
    {
        var day2 = new AttributionTokens().RetentionDay2;
        Launch(0);
        var second = Launch(24 * 60);
        // An hour later is far enough for a new session but still the same active day, so the day
        // 2 token must not be sent again.
        var again = Launch(25 * 60);
        Assert.Contains(day2, second.Tokens);
        Assert.DoesNotContain(day2, again.Tokens);
    }
}
