using Motovex.Engine;
using Motovex.Framework.Core;
using Motovex.Services.Ads;

namespace Motovex.Screens.Widgets;

/// <summary>What the screens ask of the advertisement layer: an interstitial that always completes, and a rewarded one that completes only when earned.</summary>
public interface IScreenAds
{
    void ShowAdUnit(Action actionDone, string position, bool ignoreAdsInterval = false);

    void ShowRewardVideo(Action actionDone, string position);
}

/// <summary>
/// The screens' door to the advertisements: the running <see cref="AdsManager"/> unless a test or tool put another in
/// its place. Without any advertisement code an interstitial completes at once and a rewarded one tells the player.
/// </summary>
public static class ScreenAds
{
    public const string NoAdvertisementText = "No video available";

    private static readonly RunLocal<IScreenAds?> installed = new();

    public static IScreenAds? Override
    {
        get => installed.ValueOrInitial;
        set => installed.Value = value;
    }

    public static void ShowAdUnit(Action actionDone, string position, bool ignoreAdsInterval = false)
    {
        if (Override is { } ads)
            ads.ShowAdUnit(actionDone, position, ignoreAdsInterval);
        else if (AdsManager.instance is { } manager)
            manager.ShowAdUnit(actionDone, position, ignoreAdsInterval);
        else
            actionDone();
    }

    public static void ShowRewardVideo(Action actionDone, string position)
    {
        if (Override is { } ads)
            ads.ShowRewardVideo(actionDone, position);
        else if (AdsManager.instance is { } manager)
            manager.ShowRewardVideo(actionDone, position);
        else
            ToastMessage.Show(NoAdvertisementText);
    }
}
