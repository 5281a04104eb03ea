/*
 * Sends one upgrade event through TRACKER.LogEvent, which drops it unless the analytics service
 * has reported ready.
 */
using Analytics;

namespace Motovex.Tracking;

/// <summary>The upgrade view's event.</summary>
public static class UPGRADE
{
    public static void _UP(Feature_UPGRADE.UPGRADE_TYPE type, string id) => TRACKER.LogEvent(new Feature_UPGRADE
    {
        action_name = Feature_UPGRADE.ACTION_NAME._upgrade,
        car_id = id,
        upgrade_type = type,
    });
}
