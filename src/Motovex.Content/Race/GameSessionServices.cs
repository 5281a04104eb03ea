using Analytics;
using Motovex.Framework.Core;
using Motovex.Race.Actors;
using Motovex.Race.Session;
using Motovex.Services.Ads;
using Motovex.Services.Analytics;
using Motovex.Tracking;

namespace Motovex.Content.Race;

/// <summary>
/// The race's advertisements and analytics, served by the game's advertisement facade and its trackers. Without a
/// facade (it failed to start) interstitials complete at once and a rewarded one is refused with a toast.
/// </summary>
public sealed class GameSessionServices : ISessionServices, IRaceTracking, IDeathAdvertisement
{
    public const string NoAdvertisementText = "No video available";

    /// <summary>Sets these services for the run's race and its cars.</summary>
    public static void Install()
    {
        var services = new GameSessionServices();
        SessionServices.Current = services;
        RaceServices.Tracking = services;
        RaceServices.DeathAdvertisement = services;
    }

    public bool StartAdLoaded => StartAdsFlags.OpenGameMaxAdsReady || StartAdsFlags.OpenGameAdModReady;

    public void ShowAdUnit_StartAds(Action completion, string placement)
    {
        if (AdsManager.instance is { } ads)
            ads.ShowAdUnit_StartAds(completion, placement);
        else
            completion();
    }

    public void ShowAdUnit(Action completion, string placement, bool force)
    {
        if (AdsManager.instance is { } ads)
            ads.ShowAdUnit(completion, placement, force);
        else
            completion();
    }

    /// <summary>A rewarded advertisement; without a facade none can be earned, and the player is told so.</summary>
    public void ShowRewardVideo(Action completion, string placement)
    {
        if (AdsManager.instance is { } ads)
            ads.ShowRewardVideo(completion, placement);
        else
            ToastMessage.Show(NoAdvertisementText);
    }

    /// <summary>The death advertisement: an interstitial, or a rewarded one when asked; its completion runs once.</summary>
    void IDeathAdvertisement.ShowAdUnit(Action completion, string placement, bool rewarded)
    {
        if (rewarded)
            ShowRewardVideo(completion, placement);
        else
            ShowAdUnit(completion, placement, force: false);
    }

    public void TrackStart(int level) => GAME_PLAY._START(level);

    public void TrackFinish(int level) => GAME_PLAY._FINISH(level);

    public void SetUserPropertyLevel(int level) => AppEventTracker.SetUserPropertyLevel(level);

    public void TrackMilestone(int level)
    {
        var tokens = GameServices.Tokens;
        var (milestone, token) = level switch
        {
            5 => ((ML_EVENT_TYPE?)ML_EVENT_TYPE.fs_level_win_5, tokens.LevelWin5),
            10 => (ML_EVENT_TYPE.fs_level_win_10, tokens.LevelWin10),
            15 => (ML_EVENT_TYPE.fs_level_win_15, tokens.LevelWin15),
            20 => (ML_EVENT_TYPE.fs_level_win_20, tokens.LevelWin20),
            _ => (null, null),
        };
        if (milestone is { } type)
            AppEventTracker.PushEventMachineLearning(type);
        if (token is not null)
            GameServices.Attribution.TrackEvent(token);
    }

    public void Die(int level, DeathReason reason) => GAME_PLAY._DIE(level, (Feature_LEVEL_STATUS.REASON)(int)reason);
}
