namespace Motovex.Data.Model.Remote;

/// <summary>
/// Values the remote configuration may change without a new build; the remote keys are the field names. Levels are
/// level numbers, times are seconds, counts are counts; each reader states its use.
/// </summary>
public sealed class RemoteData
{
    public int count_adsDie;

    /// <summary>Interstitial and start advertisements on (not 0) or off (0).</summary>
    public int fullads_enable;

    public int interstitialAds_Interval;

    public int interstitialAds_MinLevel;

    public int level_gift;

    /// <summary>Level numbers separated by "|"; parsed into <see cref="rateLevels"/>.</summary>
    public string? levelRateData;

    public int lv_adsDie;

    public int lv_adsmenu;

    public int lv_moregame;

    public int lvSuggestNitros;

    public float nitroSuggestionGap;

    public int time_showadsmenu;

    public int time_load_startads;

    public int userGet_Count;

    public List<int>? rateLevels;
}
