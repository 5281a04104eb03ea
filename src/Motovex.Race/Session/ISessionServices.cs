namespace Motovex.Race.Session;

/// <summary>
/// What the race session asks of the advertisement and analytics services. Every advertisement request calls its
/// completion exactly once (after the advertisement, after a failure, or at once when none is due); a rewarded one
/// only when the reward was earned.
/// </summary>
public interface ISessionServices
{
    /// <summary>An interstitial that the start advertisement could show has loaded in this run.</summary>
    bool StartAdLoaded => false;

    void ShowAdUnit_StartAds(Action completion, string placement);

    void ShowAdUnit(Action completion, string placement, bool force);

    void ShowRewardVideo(Action completion, string placement);

    void TrackStart(int level);

    void TrackFinish(int level);

    void SetUserPropertyLevel(int level);

    /// <summary>A finished level of 5, 10, 15 or 20: the milestone's machine-learning and attribution events.</summary>
    void TrackMilestone(int level);
}
