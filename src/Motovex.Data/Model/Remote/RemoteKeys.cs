namespace Motovex.Data.Model.Remote;

/// <summary>Every key the game reads from the remote configuration.</summary>
public static class RemoteKeys
{
    /// <summary>Read by the revenue accounting straight into its preference entry, not into <see cref="RemoteData"/>.</summary>
    public const string taichi_Threshold = "taichi_Threshold";

    /// <summary>The threshold the revenue accounting uses while no remote value has set one.</summary>
    public const float DefaultTaichiThreshold = 0.01f;

    public static readonly string[] All =
    [
        nameof(RemoteData.fullads_enable),
        nameof(RemoteData.interstitialAds_Interval),
        nameof(RemoteData.interstitialAds_MinLevel),
        nameof(RemoteData.time_showadsmenu),
        nameof(RemoteData.lv_adsmenu),
        nameof(RemoteData.level_gift),
        nameof(RemoteData.lv_adsDie),
        nameof(RemoteData.count_adsDie),
        nameof(RemoteData.lvSuggestNitros),
        nameof(RemoteData.nitroSuggestionGap),
        nameof(RemoteData.userGet_Count),
        nameof(RemoteData.time_load_startads),
        nameof(RemoteData.lv_moregame),
        nameof(RemoteData.levelRateData),
        taichi_Threshold,
    ];
}
