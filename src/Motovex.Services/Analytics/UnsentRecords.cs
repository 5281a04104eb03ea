namespace Analytics;

// Records the analytics plan defines but nothing in the game sends yet.

/// <summary>The steps of one advertisement.</summary>
public struct Feature_AD_TRACK
{
    public EVENT_NAME eventName;
    public STEP step;
    public Feature_AD_STATUS.ACTION_NAME action_name;
    public string? status_Ad_position;

    public enum EVENT_NAME
    {
        ad_track,
    }

    public enum STEP
    {
        NONE,
        _show,
        _click,
        _request,
        _load,
    }
}

public struct Feature_APP_REMOVE
{
    public EVENT_NAME eventName;

    public enum EVENT_NAME
    {
        app_remove,
    }
}

public struct Feature_SESSION_START
{
    public EVENT_NAME eventName;

    public enum EVENT_NAME
    {
        session_start,
    }
}
