/*
 * Creates the mediation banner and switches it on and off. Show and hide requests record the
 * wanted state in m_TempShowBanner and start a routine that waits for the game to start before it
 * touches the service. BannerController is then told the banner's height and whether it is shown.
 * DelayInitBanner runs after the service has initialized and again after a failed banner load.
 */
using Motovex.Data.Boot;
using Motovex.Engine.Graphics;
using Motovex.Framework.Core;

namespace Motovex.Services.Ads;

public sealed partial class AdsManager
{
    /// <summary>Creates the mediation banner at the bottom and asks for it to show.</summary>
    public void DelayInitBanner()
    {
        if (m_Mediation is null)
            return;
        var unit = m_Settings.BannerAdUnitId;
        m_Mediation.CreateBanner(unit, BannerPosition.BottomCenter);
        m_Mediation.SetBannerExtraParameter(unit, "adaptive_banner", "true");
        m_Mediation.SetBannerBackgroundColor(unit, Color.Clear);
        ShowBanner();
    }

    /// <summary>Shows the banner once the game has started; of a show and a hide request the later decides.</summary>
    public void ShowBanner()
    {
        // Set before the routine starts, because the routine compares its own request with this
        // field.
        m_TempShowBanner = true;
        StartRoutine(SwitchBannerWhenStarted(true));
    }

    public void HideBanner()
    {
        m_TempShowBanner = false;
        StartRoutine(SwitchBannerWhenStarted(false));
    }

    public void ToggleBannerVisibility()
    {
        if (isBannerShowing)
            HideBanner();
        else
            ShowBanner();
        isBannerShowing = !isBannerShowing;
    }

    private IEnumerator<object?> SwitchBannerWhenStarted(bool show)
    {
        while (!GameManager.IsStartGame)
            yield return null;
        // Several routines may be waiting at once. After a show and then a hide before the game
        // starts, the field is false, so the show routine ends here and only the hide acts.
        if (IsDestroyed || m_TempShowBanner != show || m_Mediation is null)
            yield break;
        if (show)
        {
            BannerController.MeasureBanner(m_Mediation.AdaptiveBannerHeight);
            m_Mediation.ShowBanner(m_Settings.BannerAdUnitId);
        }
        else
        {
            m_Mediation.HideBanner(m_Settings.BannerAdUnitId);
        }
        // Reached only when the request was carried out, so a dropped one leaves the controller's
        // state alone.
        BannerController.IsShowBanner = show;
    }
}
