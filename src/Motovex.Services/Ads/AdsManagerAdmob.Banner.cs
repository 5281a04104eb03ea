using Motovex.Framework.Core;

namespace Motovex.Services.Ads;

public sealed partial class AdsManagerAdmob
{
    private const float ReferenceDpi = 160f;

    /// <summary>
    /// The ad network's own banner path. Nothing in the game loads its first banner: the mediation banner is the
    /// game's banner, and this one stays for a build that would use it.
    /// </summary>
    public void LoadBannerAd()
    {
        if (m_Network is null)
            return;
        bannerView?.Destroy();
        var view = m_Network.Load(NetworkAdKind.Banner, ad_id_banner, (_, error) => OnMainLoop(() => OnBannerLoaded(error)));
        view.OnAdFullScreenContentOpened += () => OnMainLoop(() => LogEventFirebase("OnBannerAdOpened"));
        view.OnAdFullScreenContentClosed += () => OnMainLoop(() => LogEventFirebase("OnBannerAdClosed"));
        view.OnAdPaid += value => OnMainLoop(() => BannerOnAdRevenuePaidEvent(value));
        bannerView = view;
    }

    private void OnBannerLoaded(string? error)
    {
        if (error is not null)
        {
            Retry(ref bannerRetryAttempt, LoadBannerAd);
            LogEventFirebase("OnBannerAdFailedToLoad");
            return;
        }
        UpdateBannerVisibility();
        LogEventFirebase("OnBannerAdLoaded");
    }

    public void SetBannerAdVisibility(bool flag)
    {
        isShowingBannerAd = flag;
        UpdateBannerVisibility();
    }

    public void ShowBanner() => SetBannerAdVisibility(true);

    public void HideBanner() => SetBannerAdVisibility(false);

    /// <summary>The banner view hides while it may not show or an app-open advertisement is on screen.</summary>
    private void UpdateBannerVisibility()
    {
        if (bannerView is null)
            return;
        if (!isShowingBannerAd || isShowingAppOpenAds)
            bannerView.Hide();
        else
            bannerView.Show();
    }

    /// <summary>The banner view's height in screen pixels; 0 without one.</summary>
    public float CalculateBannerHeight() => bannerView is null ? 0f : GetBannerHeight();

    /// <summary>
    /// Height in screen pixels of a banner for this screen: 32, 50 or 90 density-independent units by the screen's
    /// height in units, a unit being dpi / 160 rounded to whole pixels.
    /// </summary>
    public static float GetBannerHeight()
    {
        var dpi = BannerController.Dpi;
        var unit = Math.Max(1.0, Math.Round(dpi / ReferenceDpi, MidpointRounding.ToEven));
        var heightUnits = Motovex.Engine.Engine.Current.Host.SurfaceSize.Height / unit;
        var units = heightUnits <= 400 ? 32f : heightUnits > 720 ? 90f : 50f;
        return units * dpi / ReferenceDpi;
    }

    /// <summary>A paid ad network impression for the revenue accounting; one without data is ignored.</summary>
    public void ImpressionSuccessEvent(AdValue? adInfo, string placement, string ad_unit_id)
    {
        if (adInfo is not null)
            m_Tracking.ImpressionSuccessEvent(adInfo, placement, ad_unit_id);
    }

    public void OnAppOpenAdPaid(AdValue? adValue) => Paid(adValue, "Open_Ad", ad_id_openapp);

    public void BannerOnAdRevenuePaidEvent(AdValue? adValue) => Paid(adValue, "Banner", ad_id_banner);

    public void InterstitialAdOnPaidEvent(AdValue? adValue) => Paid(adValue, "Interstitial", ad_id_interstitial);

    public void RewardedOnAdRevenuePaidEvent(AdValue? adValue) => Paid(adValue, "Rewarded_Video", ad_id_rewarded);

    private void Paid(AdValue? adValue, string format, string adUnitId)
    {
        if (adValue is null)
            return;
        ImpressionSuccessEvent(adValue, format, adUnitId);
        m_Tracking.FormatRevenue(adValue, format, adUnitId);
    }
}
