using Motovex.Engine;

namespace Motovex.Framework.Core;

/// <summary>
/// The game's day clock: the device's time, taken once before the first scene, then advanced by the engine's real-time
/// counter. Turning the device clock while the game runs moves nothing; only the next start reads it again.
/// </summary>
public static class TimeExtensions
{
    private static readonly RunLocal<Anchor?> anchor = new();

    /// <summary>Local time now.</summary>
    public static DateTime Now => Current.m_TimeNow.AddSeconds(SecondsSinceCapture);

    /// <summary>UTC time now.</summary>
    public static DateTime UtcNow => Current.m_TimeUtcNow.AddSeconds(SecondsSinceCapture);

    /// <summary>Reads the device's clock; run once before the first scene loads, and again only by a new start.</summary>
    public static void Capture()
    {
        var engine = Motovex.Engine.Engine.Current;
        var utc = DateTime.SpecifyKind(engine.Host.UtcNow, DateTimeKind.Utc);
        anchor.Value = new Anchor(utc.ToLocalTime(), utc, engine.Time.RealtimeSinceStartup);
    }

    private static Anchor Current
    {
        get
        {
            // Read before the start-up capture (a tool, a test): the first read is the capture.
            if (anchor.Value is null)
                Capture();
            return anchor.Value!;
        }
    }

    private static double SecondsSinceCapture => Motovex.Engine.Engine.Current.Time.RealtimeSinceStartup - Current.m_TimeSinceStartup;

    private sealed record Anchor(DateTime m_TimeNow, DateTime m_TimeUtcNow, double m_TimeSinceStartup);
}
