namespace Analytics;

/// <summary>A user property: the first field names it, the second is its value.</summary>
public struct USER_PROPERTIES
{
    public USER_PROPERTIES_TYPE user_properties;
    public string? value;

    public enum USER_PROPERTIES_TYPE
    {
        unlock_level,
        time_play,
    }
}
