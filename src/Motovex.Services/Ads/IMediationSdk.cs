using Motovex.Engine.Graphics;

namespace Motovex.Services.Ads;

/// <summary>
/// The ad mediation service, as the facade calls it. Ad units are addressed by identifier; the listeners hear of every
/// load, show and paid impression. The service may call back on any thread; the facade handles each call on the main
/// thread.
/// </summary>
public interface IMediationSdk
{
    /// <summary>Raised once when <see cref="InitializeSdk"/> has finished.</summary>
    event Action? Initialized;

    bool IsInitialized { get; }

    void SetSdkKey(string sdkKey);

    void InitializeSdk();

    void SetInterstitialListener(IMediationAdListener listener);

    void SetRewardedListener(IMediationRewardedListener listener);

    void SetBannerListener(IMediationBannerListener listener);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);

    /// <summary>Creates the banner and starts loading it; it stays hidden until shown.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    /// <summary>Height of an adaptive banner, in density-independent units, for a screen width in the same units.</summary>
    float AdaptiveBannerHeight(float widthDp);
}

/// <summary>The seven callbacks of a full-screen format.</summary>
public interface IMediationAdListener
{
    void OnAdLoaded(string adUnitId, MediationAdInfo adInfo);

    void OnAdLoadFailed(string adUnitId, MediationError error);

    void OnAdDisplayed(string adUnitId, MediationAdInfo adInfo);

    void OnAdClicked(string adUnitId, MediationAdInfo adInfo);

    void OnAdDisplayFailed(string adUnitId, MediationError error, MediationAdInfo adInfo);

    void OnAdHidden(string adUnitId, MediationAdInfo adInfo);

    void OnAdRevenuePaid(string adUnitId, MediationAdInfo adInfo);
}

/// <summary>The rewarded format's eight: the seven and the reward.</summary>
public interface IMediationRewardedListener : IMediationAdListener
{
    void OnAdReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo adInfo);
}

/// <summary>The banner's four callbacks.</summary>
public interface IMediationBannerListener
{
    void OnAdLoaded(string adUnitId, MediationAdInfo adInfo);

    void OnAdLoadFailed(string adUnitId, MediationError error);

    void OnAdClicked(string adUnitId, MediationAdInfo adInfo);

    void OnAdRevenuePaid(string adUnitId, MediationAdInfo adInfo);
}
