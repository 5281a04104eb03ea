using Motovex.Engine;

namespace Motovex.Services.Ads;

/// <summary>
/// Whether a start advertisement could show: an interstitial of the mediation service or of the ad network has loaded
/// in this run. Set by the advertisement code, polled by the race start, never set back.
/// </summary>
public static class StartAdsFlags
{
    private static readonly RunLocal<bool> maxReady = new();
    private static readonly RunLocal<bool> adModReady = new();

    public static bool OpenGameMaxAdsReady
    {
        get => maxReady.Value;
        set => maxReady.Value = value;
    }

    public static bool OpenGameAdModReady
    {
        get => adModReady.Value;
        set => adModReady.Value = value;
    }
}
