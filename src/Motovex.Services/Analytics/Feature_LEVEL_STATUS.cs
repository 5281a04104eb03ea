namespace Analytics;

/// <summary>A level's start, finish or a death in it.</summary>
public struct Feature_LEVEL_STATUS
{
    public EVENT_NAME eventName;
    public ACTION_NAME action_name;

    /// <summary>The level number as decimal text.</summary>
    public string? level;

    public REASON reason;

    /// <summary>Never filled.</summary>
    public string? position;

    public enum EVENT_NAME
    {
        level_status,
    }

    public enum ACTION_NAME
    {
        NONE,
        _die,
        _start,
        _finish,
        _fail,
    }

    public enum REASON
    {
        NONE,
        _fall_off_map,
        _hit_obstacle,
    }
}
