namespace Analytics;

/// <summary>One stat of a car upgraded.</summary>
public struct Feature_UPGRADE
{
    public EVENT_NAME eventName;
    public ACTION_NAME action_name;

    /// <summary>The car body's identifier.</summary>
    public string? car_id;

    public UPGRADE_TYPE upgrade_type;

    public enum EVENT_NAME
    {
        upgrade,
    }

    public enum ACTION_NAME
    {
        NONE,
        _upgrade,
    }

    public enum UPGRADE_TYPE
    {
        NONE,
        _acceleration,
        _handling,
        _max_speed,
    }
}
