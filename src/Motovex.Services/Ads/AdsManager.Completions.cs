namespace Motovex.Services.Ads;

public sealed partial class AdsManager
{
    /// <summary>Forced-advertisement counts above this send no count event.</summary>
    private const int CountedAds = 10;

    /// <summary>The mediation interstitial or start advertisement has closed.</summary>
    private void ActionFullAds()
    {
        // Taken out of its slot first: the completion may ask for the next advertisement.
        var completion = actionFullAds;
        if (completion is null)
            return;
        actionFullAds = null;
        RunTaken(completion);
        SetAdsInterval();
        Invoke(LoadInterstitial, 1f);
        m_Tracking.AdStatus(AdStatusText.Succeed, forceAdsPosition, AdStatusText.NONE, AdStatusText.ForceAds);
        CountForcedAd();
    }

    /// <summary>The mediation interstitial could not be displayed: its request still completes.</summary>
    private void ActionFullAdsFail()
    {
        var completion = actionFullAds;
        if (completion is not null)
        {
            actionFullAds = null;
            RunTaken(completion);
            SetAdsInterval();
        }
        Invoke(LoadInterstitial, 1f);
        m_Tracking.AdStatus(AdStatusText.Fail, forceAdsPosition, AdStatusText.Yes, AdStatusText.ForceAds);
    }

    /// <summary>Delivers a mediation reward a moment after it was received.</summary>
    private IEnumerator<object?> WaitRewarded()
    {
        yield return waitRewarded;
        var completion = actionRewarded;
        if (completion is null)
            yield break;
        actionRewarded = null;
        RunTaken(completion);
        SetAdsInterval();
        m_Tracking.AdStatus(AdStatusText.Succeed, rewardAdsPosition, AdStatusText.NONE, AdStatusText.AdsReward);
        var info = m_GameInfoData?.Data;
        if (info is null)
            yield break;
        var count = ++info.RewardAdsCount;
        if (count > CountedAds)
            yield break;
        if (info.Session == 1)
            m_Tracking.PushEvent_RewardedAds_Session(1, count);
        if (info.DayActive == 1)
            m_Tracking.PushEvent_RewardedAds_DayActive(1, count);
    }

    private void CountForcedAd()
    {
        var info = m_GameInfoData?.Data;
        if (info is null)
            return;
        var count = ++info.FullAdsCount;
        if (count > CountedAds)
            return;
        if (info.Session == 1)
            m_Tracking.PushEvent_FullAds_Session(1, count);
        if (info.DayActive == 1)
            m_Tracking.PushEvent_FullAds_DayActive(1, count);
        switch (count)
        {
            case 5:
                m_Tracking.PushEventMachineLearning("fs_force_ad_success_5");
                m_Tracking.TrackAttribution(m_Settings.ForcedAds5Token);
                break;
            case 8:
                m_Tracking.PushEventMachineLearning("fs_force_ad_success_8");
                m_Tracking.TrackAttribution(m_Settings.ForcedAds8Token);
                break;
            case 10:
                if (info.DayActive is not (1 or 2))
                    m_Tracking.PushEventMachineLearning("fs_force_ad_success_10");
                m_Tracking.TrackAttribution(m_Settings.ForcedAds10Token);
                break;
        }
    }

    /// <summary>Loads a mediation interstitial when the device is reachable and none is ready; schedules no retry otherwise.</summary>
    public void LoadInterstitial()
    {
        if (CheckInternet() && MediationReady && !InterstitialReady)
            m_Mediation!.LoadInterstitial(m_Settings.InterstitialAdUnitId);
    }

    public void LoadFullAds() => LoadInterstitial();

    public void LoadRewardedAd()
    {
        if (MediationReady)
            m_Mediation!.LoadRewardedAd(m_Settings.RewardedAdUnitId);
    }

    /// <summary>A paid mediation impression for the revenue accounting; one without data is ignored.</summary>
    public void ImpressionSuccessEvent(MediationAdInfo? adInfo, string ad_format)
    {
        if (adInfo is not null)
            m_Tracking.ImpressionSuccessEvent(adInfo, ad_format);
    }
}
