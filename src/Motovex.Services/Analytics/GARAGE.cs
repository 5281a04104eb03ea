/*
 * Sends the events of one garage visit, from _OPEN through the player's actions to _CLOSE. Each
 * event passes GARAGE_KEY to TRACKER, and _CLOSE releases that key, so a visit should begin with
 * _OPEN and end with _CLOSE. The action type marks the phase: _start, _action or _end.
 */
using System.Globalization;
using Analytics;

namespace Motovex.Tracking;

/// <summary>The garage's events; they share one field list, read at the opening and forgotten at the closing.</summary>
public static class GARAGE
{
    public const string GARAGE_KEY = "Garage";

    public static void _OPEN() => TRACKER.LogEvent(new Feature_GARAGE { action_type = Feature_GARAGE.ACTION_TYPE._start }, GARAGE_KEY);

    /// <summary>
    /// Records only the press; no item or stat is named in it.
    /// </summary>
    public static void _CLICK_UPGRADE_BUTTON() => TRACKER.LogEvent(new Feature_GARAGE
    {
        button_name = Feature_GARAGE.BUTTON_NAME._upgrade,
        action_type = Feature_GARAGE.ACTION_TYPE._action,
        action_name = Feature_GARAGE.ACTION_NAME._click_button,
    }, GARAGE_KEY);

    public static void _CHANGE_TAB(Feature_GARAGE.TAB_NAME tab) => TRACKER.LogEvent(new Feature_GARAGE
    {
        action_type = Feature_GARAGE.ACTION_TYPE._action,
        tab_name = tab,
        action_name = Feature_GARAGE.ACTION_NAME._click_tab,
    }, GARAGE_KEY);

    public static void _SELECT_ITEM(Feature_GARAGE.ITEM_TYPE type, string id) => TRACKER.LogEvent(new Feature_GARAGE
    {
        item_type = type,
        action_type = Feature_GARAGE.ACTION_TYPE._action,
        item_id = id,
        action_name = Feature_GARAGE.ACTION_NAME._select_item,
    }, GARAGE_KEY);

    /// <summary>
    /// Carries the same item fields as _SELECT_ITEM, plus whether the item was unlocked by _ads or
    /// _cash.
    /// </summary>
    public static void _UNLOCK_ITEM(Feature_GARAGE.ITEM_TYPE type, string id, Feature_GARAGE.UNLOCK_TYPE unlockType) =>
        TRACKER.LogEvent(new Feature_GARAGE
        {
            unlock_type = unlockType,
            item_type = type,
            action_type = Feature_GARAGE.ACTION_TYPE._action,
            item_id = id,
            action_name = Feature_GARAGE.ACTION_NAME._unlock_item,
        }, GARAGE_KEY);

    /// <summary>The visit's length in seconds, written with at least two integer digits and exactly two decimals.</summary>
    public static void _CLOSE(float duration)
    {
        // A visit of 7.5 seconds is sent as "07.50" and one of 125.456 as "125.46"; the invariant
        // culture keeps the point as separator.
        TRACKER.LogEvent(new Feature_GARAGE
        {
            duration = duration.ToString("00.00", CultureInfo.InvariantCulture),
            action_type = Feature_GARAGE.ACTION_TYPE._end,
        }, GARAGE_KEY);
        // Must follow the closing event, which still uses the key.
        TRACKER.Release(GARAGE_KEY);
    }
}
