namespace Motovex.Services.Ads;

/// <summary>The member names of an advertisement-status record's fields, as the events carry them.</summary>
public static class AdStatusText
{
    public const string NONE = "NONE";
    public const string Succeed = "_succeed";
    public const string Fail = "_fail";
    public const string Yes = "_yes";
    public const string No = "_no";
    public const string AdsReward = "_ads_reward";
    public const string ForceAds = "_force_ads";

    public static string Internet(bool reachable) => reachable ? Yes : No;
}
