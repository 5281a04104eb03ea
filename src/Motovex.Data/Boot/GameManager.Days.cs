using Motovex.Framework.Core;

namespace Motovex.Data.Boot;

public sealed partial class GameManager
{
    /// <summary>
    /// True when the stored day change has passed (or was never set): then the next one, tomorrow at 00:00:01 UTC
    /// (00:00:00 when now falls on a whole minute), is stored and the daily ladders start again. Saves nothing.
    /// </summary>
    public bool IsNewDay()
    {
        var info = m_PlayerData.m_GameInfoData.m_Data;
        var now = TimeExtensions.UtcNow;
        var stored = info.TimeDailyBonus;
        if (stored != 0 && DateTimeUtil.ToTime(stored) > now)
            return false;
        var next = now.AddHours(24);
        var seconds = Math.Clamp(next.Second - 1, 0, 100000);
        next = next - new TimeSpan(next.Hour, next.Minute, seconds);
        info.TimeDailyBonus = DateTimeUtil.ToLong(next);
        info.CountFreeCash = 0;
        info.CountBonus = 0;
        return true;
    }

    /// <summary>After a frame, collects garbage fully; the desktop runtime's collector is never switched off.</summary>
    public static void EnableGC() => _ = CollectAfterFrame();

    /// <summary>Waits a frame; the desktop runtime's collector stays on.</summary>
    public static void DisableGC() => _ = Motovex.Engine.Engine.Current.NextFrame();

    private static async Task CollectAfterFrame()
    {
        await Motovex.Engine.Engine.Current.NextFrame();
        GC.Collect();
    }
}
