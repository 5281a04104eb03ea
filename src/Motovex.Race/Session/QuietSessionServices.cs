namespace Motovex.Race.Session;

/// <summary>
/// The services of a run without advertisements or analytics: every interstitial completes at once, no reward is
/// ever earned, and nothing is reported.
/// </summary>
public sealed class QuietSessionServices : ISessionServices
{
    public void ShowAdUnit_StartAds(Action completion, string placement) => completion();

    public void ShowAdUnit(Action completion, string placement, bool force) => completion();

    public void ShowRewardVideo(Action completion, string placement)
    {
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
