using Motovex.DevTools.Entry;
using Motovex.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Desktop.Launch;

/// <summary>
/// The game's settings: the repository's settings.json, with the keys of a player's file laid over it. The file beside
/// the game names every key there is, so a key it lacks is a mistake in the player's file.
/// </summary>
public sealed partial record GameSettings
{
    public const string FileName = "settings.json";

    public int TargetFrameRate { get; init; } = 60;

    public bool VerticalSync { get; init; } = true;

    public int Seed { get; init; } = 1;

    public bool Sound { get; init; } = true;

    public IReadOnlyList<string> Fonts { get; init; } = ["Lato", "WenQuanYi Micro Hei"];

    /// <summary>The code that unlocks developer mode: five lower-case letters and three digits.</summary>
    public string DeveloperAccessCode { get; init; } = DeveloperMode.DefaultAccessCode;

    /// <summary>The outside services and the save files; a relative remote source is taken from beside the game.</summary>
    public ServiceSettings Services { get; init; } = new();

    /// <summary>Reads the defaults beside the game and applies the overrides, if any.</summary>
    public static GameSettings Load(string defaultsFile, string? overridesFile)
    {
        var merged = ReadObject(defaultsFile);
        if (overridesFile is not null)
        {
            foreach (var (key, value) in ReadObject(overridesFile))
            {
                if (!merged.ContainsKey(key))
                    throw new SettingsException($"The settings file {overridesFile} has the unknown key \"{key}\".");
                merged[key] = value;
            }
        }
        return From(merged, overridesFile ?? defaultsFile);
    }

    private static JObject ReadObject(string path)
    {
        if (!File.Exists(path))
            throw new SettingsException($"The settings file {path} does not exist.");
        try
        {
            return JToken.Parse(File.ReadAllText(path)) as JObject
                ?? throw new SettingsException($"The settings file {path} is not a JSON object.");
        }
        catch (JsonException exception)
        {
            throw new SettingsException($"The settings file {path} is not valid JSON: {exception.Message}");
        }
    }

    private static GameSettings From(JObject values, string source)
    {
        var defaults = new GameSettings();
        return new GameSettings
        {
            TargetFrameRate = Read(values, "targetFrameRate", defaults.TargetFrameRate, source),
            VerticalSync = Read(values, "vsync", defaults.VerticalSync, source),
            Seed = Read(values, "seed", defaults.Seed, source),
            Sound = Read(values, "sound", defaults.Sound, source),
            Fonts = Read(values, "fonts", defaults.Fonts.ToArray(), source),
            DeveloperAccessCode = ReadChecked(values, "developerAccessCode", defaults.DeveloperAccessCode, source,
                DeveloperMode.IsWellFormedCode, "five lower-case letters and three digits"),
            Services = ReadServices(values, source),
        };
    }

    /// <summary>The key's value, or the fallback when the key is absent; a value of the wrong kind is refused.</summary>
    private static T Read<T>(JObject values, string key, T fallback, string source)
    {
        if (!values.TryGetValue(key, out var token))
            return fallback;
        // A number where a text belongs is a mistake, though it would convert.
        if (typeof(T) == typeof(string) && token.Type != JTokenType.String)
            throw WrongKind(key, source, token);
        try
        {
            return token.ToObject<T>() ?? fallback;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            throw WrongKind(key, source, token);
        }
    }

    /// <summary>A text setting that must pass a check, checked here where a wrong one would only show much later.</summary>
    private static string ReadChecked(JObject values, string key, string fallback, string source, Func<string, bool> isValid, string mustBe)
    {
        var text = Read(values, key, fallback, source);
        return isValid(text) ? text : throw new SettingsException($"The setting \"{key}\" in {source} is not {mustBe}.");
    }

    private static SettingsException WrongKind(string key, string source, JToken token) =>
        new($"The setting \"{key}\" in {source} has the wrong kind of value ({token.Type}).");
}
