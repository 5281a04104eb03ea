namespace Motovex.Services.Ads;

/// <summary>
/// The fallback ad network, as its manager calls it. Every callback arrives on the network's own thread; work for the
/// game goes through <see cref="ExecuteInUpdate"/>, which runs it on the main loop at the next frame update.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onInitialized"/> is called on the network's thread.</summary>
    void Initialize(Action onInitialized);

    /// <summary>Queues work for the main loop; safe from any thread.</summary>
    void ExecuteInUpdate(Action action);

    /// <summary>Loads one advertisement of a kind; the callback gets the loaded advertisement or the load error's message.</summary>
    INetworkAd Load(NetworkAdKind kind, string adUnitId, Action<INetworkAd, string?> onLoaded);
}

public enum NetworkAdKind
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
}

/// <summary>One advertisement object of the network. Its events are raised on the network's thread.</summary>
public interface INetworkAd
{
    NetworkAdKind Kind { get; }

    string AdUnitId { get; }

    /// <summary>Loaded, not yet shown and not destroyed.</summary>
    bool CanShowAd();

    /// <summary>Shows the advertisement; a rewarded one calls <paramref name="onUserEarnedReward"/> when the reward is earned.</summary>
    void Show(Action? onUserEarnedReward = null);

    /// <summary>Takes a shown banner off the screen until it is shown again; full-screen advertisements ignore it.</summary>
    void Hide();

    /// <summary>Lets the advertisement go; it raises nothing afterwards.</summary>
    void Destroy();

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<string>? OnAdFullScreenContentFailed;

    event Action? OnAdImpressionRecorded;

    event Action<AdValue>? OnAdPaid;
}

/// <summary>A paid impression of the ad network: the value in millionths of a US dollar and how precise it is.</summary>
public sealed record AdValue(long Value, AdValuePrecision Precision, string CurrencyCode = "USD");

public enum AdValuePrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}
