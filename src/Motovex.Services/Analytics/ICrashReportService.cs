namespace Motovex.Services.Analytics;

/// <summary>The crash-report service: the game only switches its collection on once the services are available.</summary>
public interface ICrashReportService
{
    void SetCrashlyticsCollectionEnabled(bool enabled);
}
