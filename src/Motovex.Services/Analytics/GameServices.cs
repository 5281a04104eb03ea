using Motovex.Engine;
using Motovex.Services.StandIns;
using Motovex.Services.Startup;

namespace Motovex.Services.Analytics;

/// <summary>
/// The outside services of this run and their settings. Each starts as its stand-in, made on first use; a start-up or
/// a test may put others in their place before the services start.
/// </summary>
public static class GameServices
{
    private static readonly RunLocal<ServiceEventLog?> eventLog = new();
    private static readonly RunLocal<IAnalyticsService?> analytics = new();
    private static readonly RunLocal<IAttributionService?> attribution = new();
    private static readonly RunLocal<ICrashReportService?> crashReports = new();
    private static readonly RunLocal<IRemoteConfigService?> remoteConfig = new();
    private static readonly RunLocal<AttributionTokens> tokens = new(static () => new AttributionTokens());
    private static readonly RunLocal<string> remoteConfigSource = new(static () => "");
    private static readonly RunLocal<Func<bool>> reachability = new(static () => static () => StandInNetwork.IsReachable);

    /// <summary>Where the stand-ins record what they were sent: in memory, the log and the data folder's event file.</summary>
    public static ServiceEventLog EventLog
    {
        get => eventLog.Value ??= ServiceEventLog.InDataFolder();
        set => eventLog.Value = value;
    }

    public static IAnalyticsService Analytics
    {
        get => analytics.Value ??= new StandInAnalytics(EventLog);
        set => analytics.Value = value;
    }

    public static IAttributionService Attribution
    {
        get => attribution.Value ??= new StandInAttribution(EventLog);
        set => attribution.Value = value;
    }

    public static ICrashReportService CrashReports
    {
        get => crashReports.Value ??= new StandInCrashReports(EventLog);
        set => crashReports.Value = value;
    }

    /// <summary>The remote configuration; its stand-in reads <see cref="RemoteConfigSource"/> when it fetches.</summary>
    public static IRemoteConfigService RemoteConfig
    {
        get => remoteConfig.Value ??= new StandInRemoteConfig(() => RemoteConfigSource);
        set => remoteConfig.Value = value;
    }

    public static AttributionTokens Tokens
    {
        get => tokens.Value;
        set => tokens.Value = value;
    }

    /// <summary>
    /// The setting that names the remote values: a file path or an http(s) URL of a flat JSON object; empty serves
    /// the in-game defaults. Nothing leaves the machine unless it names a host.
    /// </summary>
    public static string RemoteConfigSource
    {
        get => remoteConfigSource.Value;
        set => remoteConfigSource.Value = value ?? "";
    }

    /// <summary>Whether the device has a network connection, as the advertisement-status events report it.</summary>
    public static Func<bool> Reachability
    {
        get => reachability.Value;
        set => reachability.Value = value;
    }
}
