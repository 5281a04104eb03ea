using System.Reflection;
using Analytics;
using Motovex.Engine;
using Motovex.Services.Analytics;

namespace Motovex.Tracking;

/// <summary>
/// The gate through which the game's analytics events reach the analytics service. A record's first field names
/// the event and its further fields, in declaration order, become string parameters; a field holding no string or
/// the member NONE is left out. Everything is dropped, never queued, until the service has reported ready.
/// Main thread only: the scratch lists are shared by every call.
/// </summary>
public static class TRACKER
{
    private const string None = "NONE";
    private const BindingFlags RecordFields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly RunLocal<State> state = new(static () => new State());

    public static bool IsReady
    {
        get => state.Value.IsReady;
        private set => state.Value.IsReady = value;
    }

    /// <summary>Run once at readiness, then emptied: a callback added after readiness never runs, so test <see cref="IsReady"/> first.</summary>
    public static event Action? OnFirebaseReady
    {
        add
        {
            if (!IsReady)
                state.Value.OnReady += value;
        }
        remove => state.Value.OnReady -= value;
    }

    internal static List<string> parameterName => state.Value.parameterName;

    internal static List<string> parameterValue => state.Value.parameterValue;

    internal static Dictionary<string, FieldInfo[]> cacheProperties => state.Value.cacheProperties;

    public static void NotifyFirebaseReadyEvent()
    {
        var current = state.Value;
        IsReady = true;
        var callbacks = current.OnReady;
        current.OnReady = null;
        callbacks?.Invoke();
    }

    public static void LogEvent<T>(T record) where T : struct
    {
        if (IsReady)
            Walk(record, Fields(typeof(T), null));
    }

    /// <summary>As <see cref="LogEvent{T}(T)"/>, with the record type's field list read once and held under the key until <see cref="Release"/>.</summary>
    public static void LogEvent<T>(T record, string key) where T : struct
    {
        if (IsReady)
            Walk(record, Fields(typeof(T), key));
    }

    public static bool Release(string key) => cacheProperties.Remove(key);

    public static void LogEventML(string eventName)
    {
        if (IsReady)
            GameServices.Analytics.LogEvent(eventName, []);
    }

    public static void LogEventML(ML_EVENT_TYPE eventType) => LogEventML(eventType.ToString());

    /// <summary>Sets the user property named by the record's first field to the text of its second.</summary>
    public static void SetUserProperties<T>(T record) where T : struct
    {
        if (!IsReady)
            return;
        var fields = Fields(typeof(T), null);
        GameServices.Analytics.SetUserProperty(Text(fields[0].GetValue(record)) ?? "", Text(fields[1].GetValue(record)) ?? "");
    }

    private static FieldInfo[] Fields(Type type, string? key)
    {
        if (key is not null && cacheProperties.TryGetValue(key, out var held))
            return held;
        // Metadata order is declaration order.
        var fields = type.GetFields(RecordFields);
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        if (key is not null)
            cacheProperties[key] = fields;
        return fields;
    }

    private static void Walk(object record, FieldInfo[] fields)
    {
        if (!IsReady)
            return;
        parameterName.Clear();
        parameterValue.Clear();
        foreach (var field in fields)
        {
            var text = Text(field.GetValue(record));
            if (text is null || text == None)
                continue;
            parameterName.Add(field.Name);
            parameterValue.Add(text);
        }
        if (parameterValue.Count == 0)
            return;
        var parameters = new EventParameter[parameterValue.Count - 1];
        for (var i = 1; i < parameterValue.Count; i++)
            parameters[i - 1] = EventParameter.Of(parameterName[i], parameterValue[i]);
        GameServices.Analytics.LogEvent(parameterValue[0], parameters);
    }

    private static string? Text(object? value) => value switch
    {
        null => null,
        string text => text,
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    private sealed class State
    {
        public bool IsReady;
        public Action? OnReady;
        public readonly List<string> parameterName = [];
        public readonly List<string> parameterValue = [];
        public readonly Dictionary<string, FieldInfo[]> cacheProperties = new(StringComparer.Ordinal);

        // The user id is set exactly once, at readiness.
        public State() => OnReady += static () => GameServices.Analytics.SetUserId(Engine.Engine.Current.Host.Device.DeviceIdentifier);
    }
}
