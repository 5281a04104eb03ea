using Motovex.Services.Analytics;

namespace Motovex.Services.StandIns;

/// <summary>
/// Analytics on a machine without the service: every event, property and user id is recorded in the event log.
/// <see cref="Status"/> decides what the dependency check finds, so a run can play one where analytics never comes.
/// </summary>
public sealed class StandInAnalytics(ServiceEventLog log) : IAnalyticsService
{
    public const string ServiceName = "analytics";

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>Seconds the dependency check takes, on the machine's own clock.</summary>
    public double CheckSeconds { get; set; }

    public bool CollectionEnabled { get; private set; }

    public string? UserId { get; private set; }

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        if (CheckSeconds > 0)
            await Task.Delay(TimeSpan.FromSeconds(CheckSeconds)).ConfigureAwait(false);
        return Status;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        log.Record(ServiceName, "collection", [EventParameter.Of("enabled", enabled ? "true" : "false")]);
    }

    public void SetUserId(string id)
    {
        UserId = id;
        log.Record(ServiceName, "user_id", [EventParameter.Of("id", id)]);
    }

    public void SetUserProperty(string name, string value) =>
        log.Record(ServiceName, "user_property", [EventParameter.Of("name", name), EventParameter.Of("value", value)]);

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => log.Record(ServiceName, name, parameters);
}
