using Motovex.Engine.Diagnostics;
using Motovex.Services.Analytics;

namespace Motovex.Services.StandIns;

/// <summary>One call that reached a stand-in service.</summary>
public sealed record ServiceEvent(string Service, string Name, IReadOnlyList<EventParameter> Parameters)
{
    public string? Text(string parameter)
    {
        foreach (var p in Parameters)
        {
            if (p.Name == parameter)
                return p.Text ?? p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return null;
    }
}

/// <summary>
/// What the stand-in services were sent during a run: kept in memory for tests and tools, written to the log, and
/// appended to an event file when one is given.
/// </summary>
public sealed class ServiceEventLog(ServiceEventFile? file = null)
{
    public const string FileName = "events.jsonl";

    private readonly List<ServiceEvent> events = [];

    /// <summary>
    /// The log of a run that keeps its event file in the host's data folder; in memory and the log only when the host
    /// found that folder unwritable, which it has said already.
    /// </summary>
    public static ServiceEventLog InDataFolder()
    {
        var host = Motovex.Engine.Engine.Current.Host;
        return new(host.DataFolderWritable ? new ServiceEventFile(Path.Combine(host.DataFolder, FileName)) : null);
    }

    public ServiceEventFile? File => file;

    public IReadOnlyList<ServiceEvent> Events
    {
        get
        {
            lock (events)
                return [.. events];
        }
    }

    /// <summary>The events one service received, in order.</summary>
    public IReadOnlyList<ServiceEvent> Of(string service) => [.. Events.Where(e => e.Service == service)];

    public void Record(string service, string name, IReadOnlyList<EventParameter> parameters)
    {
        var recorded = new ServiceEvent(service, name, [.. parameters]);
        lock (events)
            events.Add(recorded);
        Log.Info($"[{service}] {name}{Describe(recorded.Parameters)}");
        file?.Append(recorded);
    }

    public void Clear()
    {
        lock (events)
            events.Clear();
    }

    private static string Describe(IReadOnlyList<EventParameter> parameters) =>
        parameters.Count == 0 ? "" : " " + string.Join(", ", parameters.Select(p => $"{p.Name}={p.Value}"));
}
