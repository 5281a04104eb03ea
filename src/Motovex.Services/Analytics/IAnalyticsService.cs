namespace Motovex.Services.Analytics;

/// <summary>The analytics service as the game calls it: events with parameters, user properties, the user id.</summary>
public interface IAnalyticsService
{
    /// <summary>Whether the service can run here; the start-up opens the analytics gate only on <see cref="DependencyStatus.Available"/>.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}

/// <summary>The outcome of the analytics service's check of what it needs on this machine.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>One event parameter: a text, or a number when <see cref="Text"/> is null.</summary>
public readonly record struct EventParameter(string Name, string? Text, double Number = 0)
{
    public static EventParameter Of(string name, string text) => new(name, text);

    public static EventParameter Of(string name, double number) => new(name, null, number);

    public object Value => Text ?? (object)Number;
}
