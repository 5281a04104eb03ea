/*
 * Holds the fields of one garage event as a flat struct, which GARAGE fills and passes to TRACKER.
 * Each call sets only what its action needs; the other enums stay NONE and the other texts null.
 */
namespace Analytics;

/// <summary>What the player does in the garage, from its opening to its closing.</summary>
public struct Feature_GARAGE
{
    /// <summary>
    /// Never needs setting: the enum's only member is also its default.
    /// </summary>
    public EVENT_NAME eventName;
    public BUTTON_NAME button_name;
    public UNLOCK_TYPE unlock_type;
    public ITEM_TYPE item_type;

    /// <summary>Seconds spent in the garage, as "00.00".</summary>
    public string? duration;

    public ACTION_TYPE action_type;
    public string? item_id;
    public TAB_NAME tab_name;
    public ACTION_NAME action_name;

    public enum EVENT_NAME
    {
        garage,
    }

    public enum BUTTON_NAME
    {
        NONE,
        _upgrade,
    }

    public enum UNLOCK_TYPE
    {
        NONE,
        _ads,
        _cash,
    }

    public enum ITEM_TYPE
    {
        NONE,
        _car,
        _color,
        _rim,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _end,
        _start,
        _action,
    }

    /// <summary>
    /// The order differs from ITEM_TYPE: _rim is 1 here but 3 there, so convert by name, not by
    /// number.
    /// </summary>
    public enum TAB_NAME
    {
        NONE,
        _rim,
        _car,
        _color,
    }

    public enum ACTION_NAME
    {
        NONE,
        _select_item,
        _click_tab,
        _click_button,
        _unlock_item,
    }
}
