using Motovex.Services.Analytics;

namespace Motovex.Services.StandIns;

/// <summary>Crash reports on a machine without the service: the switch is recorded; crashes stay in the game's own log.</summary>
public sealed class StandInCrashReports(ServiceEventLog log) : ICrashReportService
{
    public const string ServiceName = "crash_reports";

    public bool CollectionEnabled { get; private set; }

    public void SetCrashlyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        log.Record(ServiceName, "collection", [EventParameter.Of("enabled", enabled ? "true" : "false")]);
    }
}
