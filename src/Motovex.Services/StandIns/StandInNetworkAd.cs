/*
 * A single-use advertisement that the network marks as loaded and that Show puts on screen as a
 * house card. Events are not raised directly: each is posted to the network's thread, in the order
 * queued here, so handlers must not assume the main loop.
 */
using Motovex.Services.Ads;

namespace Motovex.Services.StandIns;

/// <summary>One advertisement object of the stand-in network; shown as a house card, its events raised on the network's thread.</summary>
internal sealed class StandInNetworkAd(StandInAdNetwork network, NetworkAdKind kind, string adUnitId, StandInFill fill) : INetworkAd
{
    private bool shown;

    public NetworkAdKind Kind { get; } = kind;

    public string AdUnitId { get; } = adUnitId;

    public bool IsLoaded { get; set; }

    public bool IsDestroyed { get; private set; }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<string>? OnAdFullScreenContentFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action<AdValue>? OnAdPaid;

    public bool CanShowAd() => IsLoaded && !shown && !IsDestroyed;

    public void Show(Action? onUserEarnedReward = null)
    {
        // Banners skip the load and single-use checks, and each call reports a payment.
        if (Kind == NetworkAdKind.Banner)
        {
            Paid();
            return;
        }
        if (!CanShowAd() || fill.FailToShow || HouseCard.Showing is not null)
        {
            // A refused show uses the object up too, so CanShowAd stays false afterwards and
            // another advertisement has to be loaded.
            shown = true;
            network.Post(() => OnAdFullScreenContentFailed?.Invoke("The advertisement could not be shown."));
            return;
        }
        shown = true;
        var card = Kind switch
        {
            NetworkAdKind.Rewarded => HouseCardKind.Rewarded,
            NetworkAdKind.AppOpen => HouseCardKind.AppOpen,
            _ => HouseCardKind.Interstitial,
        };
        // Queued before the card exists, so the opened event comes ahead of any closed or reward
        // callback.
        network.Post(() => OnAdFullScreenContentOpened?.Invoke());
        HouseCard.Show(card,
            closed: () => network.Post(() => OnAdFullScreenContentClosed?.Invoke()),
            rewardEarned: onUserEarnedReward is null ? null : () => network.Post(onUserEarnedReward));
        network.Post(() => OnAdImpressionRecorded?.Invoke());
        Paid();
    }

    public void Hide()
    {
    }

    public void Destroy() => IsDestroyed = true;

    private void Paid()
    {
        // The amount is counted in millionths: 0.004 becomes 4000. Rounding first keeps a binary
        // fraction just below a whole number from being cut down by the cast.
        var value = new AdValue((long)Math.Round(fill.Revenue * 1_000_000), AdValuePrecision.Precise);
        network.Post(() => OnAdPaid?.Invoke(value));
    }
}
