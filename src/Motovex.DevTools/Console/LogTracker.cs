using Motovex.Engine;
using EngineLog = Motovex.Engine.Diagnostics.Log;

using GameEngine = Motovex.Engine.Engine;

namespace Motovex.DevTools.Console;

/// <summary>
/// Logging through channels: a message reaches the log only while its channel is on. The set of channels that are on
/// is kept in the preference "LogTracker_Cache" and read back in developer mode.
/// </summary>
public static class LogTracker
{
    public const string CachePreference = "LogTracker_Cache";

    /// <summary>The marker a channel holds while it is on.</summary>
    public sealed class Constant;

    /// <summary>One named channel of <see cref="LogConstants"/>, as the information page lists it.</summary>
    public sealed class Channel(string name, RunLocal<Constant?> slot)
    {
        public string Name => name;

        public bool IsOn => slot.Value is not null;

        public void Toggle() => slot.Value = slot.Value is null ? new Constant() : null;

        internal void SwitchOn() => slot.Value = new Constant();
    }

    /// <summary>The channels in declaration order.</summary>
    public static Channel[] Channels => LogConstants.All;

    public static void Log(object? message, Constant? constant)
    {
        if (constant is not null)
            EngineLog.Info(message?.ToString() ?? "Null");
    }

    public static void LogWarning(object? message, Constant? constant)
    {
        if (constant is not null)
            EngineLog.Warning(message?.ToString() ?? "Null");
    }

    public static void LogError(object? message, Constant? constant)
    {
        if (constant is not null)
            EngineLog.Error(message?.ToString() ?? "Null");
    }

    public static void EditorLog(object? message, Constant? constant) => Log(message, constant);

    public static void EditorLogWarning(object? message, Constant? constant) => LogWarning(message, constant);

    public static void EditorLogError(object? message, Constant? constant) => LogError(message, constant);

    /// <summary>Switches on every channel the stored list names; unknown names and empty parts are skipped.</summary>
    public static void Initialization()
    {
        var preferences = GameEngine.Current.Preferences;
        if (!preferences.HasKey(CachePreference))
            return;
        foreach (var part in preferences.GetString(CachePreference).Split(','))
        {
            if (part.Length == 0)
                continue;
            foreach (var channel in Channels)
            {
                if (channel.Name == part)
                    channel.SwitchOn();
            }
        }
    }

    /// <summary>Stores the names of the channels that are on, in declaration order, joined by ",".</summary>
    public static void SaveCache()
    {
        var names = new List<string>();
        foreach (var channel in Channels)
        {
            if (channel.IsOn)
                names.Add(channel.Name);
        }
        GameEngine.Current.Preferences.SetString(CachePreference, string.Join(",", names));
    }
}
