using static Motovex.Race.Session.GamePlayManager.LevelCompletedHandleView;

namespace Motovex.Race.Tests.Session;

public sealed class LongRunTests
{
    private const int Races = 100;

    /// <summary>Races after which the first lap of the level list has been played and every cache has filled.</summary>
    private const int Settled = 20;

    /// <summary>Managed memory a run may gain between the settled count and the last race, in bytes.</summary>
    private const long MemorySlack = 8 * 1024 * 1024;

    private readonly record struct Census(int Objects, int Tweens, int Bodies, int SolverBodies, long Memory);

    [Fact]
    public void A_hundred_races_in_one_run_hold_no_more_objects_tweens_bodies_or_memory_than_the_twentieth()
    {
        using var session = new SessionGame(1, remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        var engine = session.Game.Engine;
        var settled = default(Census);
        for (var race = 1; race <= Races; race++)
        {
            Race(session);
            if (race is Settled or Races)
            {
                var census = session.Within(() => new Census(engine.Scenes.AllObjects().Count(), engine.Tweens.Count, engine.Physics.Bodies.Count,
                    engine.Physics.SolverBodyCount, GC.GetTotalMemory(forceFullCollection: true)));
                if (race == Settled)
                    settled = census;
                else
                {
                    // Level 101 plays the road of level 21, so the scene holds the same things as after race 20.
                    Assert.Equal(settled with { Memory = 0 }, census with { Memory = 0 });
                    Assert.True(census.Memory - settled.Memory < MemorySlack, $"managed memory grew from {settled.Memory} to {census.Memory} bytes");
                }
            }
        }
        Assert.Equal(Races + 1, session.Game.Play.CurrentLevel);
        Assert.Empty(session.Errors);
    }

    /// <summary>A short race: the start, a few seconds of driving, every car over the line, then the post-race steps to the next grid.</summary>
    private static void Race(SessionGame session)
    {
        var manager = session.Manager;
        var taken = new List<Motovex.Race.Session.GamePlayManager.LevelCompletedHandleView>();
        session.Within(() =>
        {
            manager.StepTaken += taken.Add;
            manager.StartRace();
        });
        session.Game.Driver.Seconds(3);
        session.Within(() =>
        {
            foreach (var car in manager.m_CarActorManager.carActors)
                car.RaceComplete();
        });
        Assert.True(manager.isPlayerCompleted);
        // Each screen closes as its player would leave it; the interstitial completes by itself and moves on.
        var seen = 0;
        for (var guard = 0; guard < 20 && !manager.m_IsLoadingLevel && !manager.vehicleReady; guard++)
        {
            var waitForAd = taken.Count > seen && taken[^1] == Ads;
            seen = taken.Count;
            if (waitForAd)
                session.Game.Driver.Seconds(1);
            else
                session.Within(manager.HandleCompleted);
        }
        Assert.True(session.Game.Driver.RunUntil(() => manager.vehicleReady && !manager.m_IsLoadingLevel, 10), $"no grid after {string.Join(" ", taken)}");
        session.Within(() => manager.StepTaken -= taken.Add);
    }
}
