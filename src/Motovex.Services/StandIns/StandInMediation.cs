/*
 * Plays a mediation service inside the game: loads are timers in real time, and their results go
 * to the listener registered for the format. An interstitial or rewarded unit goes from loading to
 * loaded, and showing it uses that load up, so each show needs a load of its own. The banner is a
 * single strip that is created, loaded and then shown or hidden. Listeners should be set before
 * the first load, because a full-screen load or show keeps the listener it was called with, while
 * banner callbacks look theirs up when they fire.
 */
using Motovex.Engine.Graphics;
using Motovex.Services.Ads;

namespace Motovex.Services.StandIns;

/// <summary>
/// The mediation service on a machine without one: ad units load after a short delay, full-screen advertisements are
/// house cards, the banner is a strip at the bottom, and every impression reports what it paid. Nothing leaves the
/// machine. It calls back on the main thread.
/// </summary>
public sealed class StandInMediation : IMediationSdk
{
    public const string NetworkName = "Motovex House";
    private const int NoFillCode = 204;

    /// <summary>
    /// Load state of full-screen units, keyed by ad unit id alone; an id used for both formats
    /// would share one state. The banner keeps its own state on the strip.
    /// </summary>
    private readonly Dictionary<string, UnitState> units = [];
    private IMediationAdListener? interstitialListener;
    private IMediationRewardedListener? rewardedListener;
    private IMediationBannerListener? bannerListener;
    private StandInBanner? banner;

    public event Action? Initialized;

    /// <summary>Real seconds the service takes to start.</summary>
    public float InitializeSeconds { get; set; } = 0.5f;

    public StandInFill Interstitial { get; } = new();

    public StandInFill Rewarded { get; } = new();

    public StandInFill Banner { get; } = new();

    public bool IsInitialized { get; private set; }

    public string SdkKey { get; private set; } = "";

    /// <summary>Loads asked for, by ad unit; tests read the retry schedule from it.</summary>
    public List<(string AdUnitId, double RealSeconds)> LoadRequests { get; } = [];

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void InitializeSdk() => After(InitializeSeconds, () =>
    {
        // Set before the event is raised, so a handler that checks the property already sees true.
        IsInitialized = true;
        Initialized?.Invoke();
    });

    public void SetInterstitialListener(IMediationAdListener listener) => interstitialListener = listener;

    public void SetRewardedListener(IMediationRewardedListener listener) => rewardedListener = listener;

    public void SetBannerListener(IMediationBannerListener listener) => bannerListener = listener;

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, Interstitial, interstitialListener);

    public bool IsInterstitialReady(string adUnitId) => Unit(adUnitId).Loaded;

    public void ShowInterstitial(string adUnitId) => Show(adUnitId, HouseCardKind.Interstitial, Interstitial, interstitialListener);

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, Rewarded, rewardedListener);

    public bool IsRewardedAdReady(string adUnitId) => Unit(adUnitId).Loaded;

    public void ShowRewardedAd(string adUnitId) => Show(adUnitId, HouseCardKind.Rewarded, Rewarded, rewardedListener);

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        // Only one strip exists at a time; creating another removes the old one, along with its
        // parameters and background.
        banner?.Destroy();
        banner = StandInBanner.Create(Motovex.Engine.Engine.Current.Scenes.KeptScene);
        var created = banner;
        created.Clicked += () => bannerListener?.OnAdClicked(adUnitId, Info(adUnitId, Banner));
        LoadRequests.Add((adUnitId, Now));
        After(Banner.LoadSeconds, () =>
        {
            // A banner created during the delay has taken this one's place, so the late answer is
            // dropped and only the newer banner's own timer reports.
            if (created != banner)
                return;
            if (Banner.NoFill)
            {
                bannerListener?.OnAdLoadFailed(adUnitId, new MediationError(NoFillCode, "No fill"));
                return;
            }
            created.Loaded = true;
            bannerListener?.OnAdLoaded(adUnitId, Info(adUnitId, Banner));
            // A banner asked to show while it was still loading appears only now, so its
            // impression is paid here; one shown after loading is paid in ShowBanner.
            if (created.Visible)
                bannerListener?.OnAdRevenuePaid(adUnitId, Info(adUnitId, Banner));
        });
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value) => banner?.Parameters[key] = value;

    public void SetBannerBackgroundColor(string adUnitId, Color color) => banner?.Background = color;

    public void ShowBanner(string adUnitId)
    {
        if (banner is null)
            return;
        // Worked out before Visible changes, since it pays only when the strip goes from hidden to
        // shown. Repeating the call on a visible banner pays nothing, but hiding and showing it
        // again pays once more.
        var paid = banner.Loaded && !banner.Visible;
        banner.Visible = true;
        if (paid)
            bannerListener?.OnAdRevenuePaid(adUnitId, Info(adUnitId, Banner));
    }

    public void HideBanner(string adUnitId) => banner?.Visible = false;

    /// <summary>An adaptive banner is 50 units tall on a phone's width and 90 on a tablet's.</summary>
    public float AdaptiveBannerHeight(float widthDp) => widthDp >= 728f ? 90f : 50f;

    public StandInBanner? BannerStrip => banner;

    private void Load(string adUnitId, StandInFill fill, IMediationAdListener? listener)
    {
        var unit = Unit(adUnitId);
        // A repeated request is ignored without any callback and without an entry in LoadRequests,
        // so a caller must not wait for a second answer.
        if (unit.Loaded || unit.Loading)
            return;
        unit.Loading = true;
        LoadRequests.Add((adUnitId, Now));
        After(fill.LoadSeconds, () =>
        {
            // Cleared before the listener hears the result, so that it can ask for the next load
            // from inside its failure callback without being ignored.
            unit.Loading = false;
            if (fill.NoFill)
            {
                listener?.OnAdLoadFailed(adUnitId, new MediationError(NoFillCode, "No fill"));
                return;
            }
            unit.Loaded = true;
            listener?.OnAdLoaded(adUnitId, Info(adUnitId, fill));
        });
    }

    private void Show(string adUnitId, HouseCardKind kind, StandInFill fill, IMediationAdListener? listener)
    {
        var unit = Unit(adUnitId);
        var info = Info(adUnitId, fill);
        if (!unit.Loaded || fill.FailToShow || HouseCard.Showing is not null)
        {
            // A forced show failure uses up the loaded advertisement, so the unit must load again.
            // If another card was merely in the way, Loaded keeps its value and the show can be
            // retried.
            unit.Loaded &= !fill.FailToShow;
            After(0f, () => listener?.OnAdDisplayFailed(adUnitId, new MediationError(-1, "The advertisement could not be shown."), info));
            return;
        }
        // Used up before any callback runs, so a listener that requests the next load on display
        // or on closing is not turned away by the check in Load.
        unit.Loaded = false;
        // The info captured above serves every callback of this show, so a later change to the
        // fill's revenue does not alter what it reports. An interstitial listener that is not a
        // rewarded one makes the reward callback do nothing.
        HouseCard.Show(kind,
            closed: () => listener?.OnAdHidden(adUnitId, info),
            rewardEarned: () => (listener as IMediationRewardedListener)?.OnAdReceivedReward(adUnitId, new MediationReward("coins", 1), info));
        listener?.OnAdDisplayed(adUnitId, info);
        listener?.OnAdRevenuePaid(adUnitId, info);
    }

    private static MediationAdInfo Info(string adUnitId, StandInFill fill) => new(adUnitId, NetworkName, "", fill.Revenue);

    private UnitState Unit(string adUnitId)
    {
        // An id seen for the first time gets an empty state, so asking whether an unknown unit is
        // ready answers false instead of throwing.
        if (!units.TryGetValue(adUnitId, out var unit))
            units[adUnitId] = unit = new UnitState();
        return unit;
    }

    private static double Now => Motovex.Engine.Engine.Current.Time.RealtimeSinceStartup;

    /// <summary>A call after real seconds, so that loads go on while the game's time stands still.</summary>
    private static void After(float seconds, Action action) =>
        Motovex.Engine.Engine.Current.Routines.Delay(seconds, action, unscaled: true);

    /// <summary>
    /// A class rather than a struct, so that a pending load timer and the dictionary change the
    /// same object. Loading and Loaded are never both true.
    /// </summary>
    private sealed class UnitState
    {
        public bool Loaded;
        public bool Loading;
    }
}
