/*
 * Replaces the session's advertisement and tracking services for the tests. Start and interstitial
 * advertisements complete at once, rewarded ones queue up in PendingRewarded, and the tracking
 * calls do nothing.
 */
using Motovex.Race.Session;

namespace Motovex.Screens.Tests;

/// <summary>Advertisements under the test's hand: rewarded ones wait until the test completes or drops them.</summary>
public sealed class FakeAds : ISessionServices
{
    public List<string> Interstitials { get; } = [];

    public List<(string Placement, Action Completion)> PendingRewarded { get; } = [];

    public void ShowAdUnit_StartAds(Action completion, string placement) => completion();

    public void ShowAdUnit(Action completion, string placement, bool force)
    {
        Interstitials.Add(placement);
        completion();
    }

    public void ShowRewardVideo(Action completion, string placement) => PendingRewarded.Add((placement, completion));

    /// <summary>Earns the oldest pending reward.</summary>
    public void Earn()
    {
        // The request leaves the queue before its completion runs, so a completion that asks for
        // another advertisement only adds behind it. With nothing pending the index throws, which
        // fails a test that expected a request.
        var (_, completion) = PendingRewarded[0];
        PendingRewarded.RemoveAt(0);
        completion();
    }

    public void TrackStart(int level)
    {
    }

    public void TrackFinish(int level)
    {
    }

    public void SetUserPropertyLevel(int level)
    {
    }

    public void TrackMilestone(int level)
    {
    }
}
