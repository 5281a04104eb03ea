namespace Analytics;

/// <summary>An advertisement's outcome at a placement.</summary>
public struct Feature_AD_STATUS
{
    public EVENT_NAME eventName;
    public STATUS_RESULT status_result;

    /// <summary>The placement, as the advertisement code records it.</summary>
    public string? status_Ad_position;

    public STATUS_INTERNET status_internet;
    public ACTION_NAME action_name;

    public enum EVENT_NAME
    {
        ad_status,
    }

    public enum STATUS_RESULT
    {
        NONE,
        _succeed,
        _fail,
    }

    public enum STATUS_INTERNET
    {
        NONE,
        _no,
        _yes,
    }

    public enum ACTION_NAME
    {
        NONE,
        _ads_reward,
        _force_ads,
    }
}
