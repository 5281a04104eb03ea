using Motovex.Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Engine.Hosting;

/// <summary>
/// The key-value preference store: integers, floats and strings in one flat JSON object on disk. Written whole to a
/// side file and moved over the old one, so a crash while saving leaves the old or the new file, never half of one.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, JToken> values = [];
    private readonly string? path;
    private bool dirty;

    /// <summary>A store in memory only.</summary>
    public Preferences()
    {
    }

    public Preferences(string folder)
    {
        path = Path.Combine(folder, FileName);
        Load();
    }

    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var token) && token.Type is JTokenType.Integer or JTokenType.Float
            ? (int)Math.Clamp(token.Value<double>(), int.MinValue, int.MaxValue)
            : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var token) && token.Type is JTokenType.Integer or JTokenType.Float
            ? token.Value<float>()
            : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var token) && token.Type == JTokenType.String ? token.Value<string>()! : fallback;

    public void SetInt(string key, int value) => Set(key, new JValue(value));

    public void SetFloat(string key, float value) => Set(key, new JValue(value));

    public void SetString(string key, string value) => Set(key, new JValue(value));

    private void Set(string key, JToken value)
    {
        values[key] = value;
        dirty = true;
    }

    /// <summary>Writes the store to disk if anything changed since the last write.</summary>
    public void Save()
    {
        if (!dirty || path is null)
            return;
        var json = new JObject();
        foreach (var (key, value) in values)
            json[key] = value;
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, json.ToString(Formatting.Indented));
        File.Move(temporary, path, overwrite: true);
        dirty = false;
    }

    private void Load()
    {
        if (path is null || !File.Exists(path))
            return;
        try
        {
            var json = JObject.Parse(File.ReadAllText(path));
            foreach (var (key, value) in json)
            {
                if (value is JValue { Type: JTokenType.Integer or JTokenType.Float or JTokenType.String })
                    values[key] = value;
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences in {path} could not be read and start empty: {exception.Message}");
        }
    }

    public override string ToString() => string.Join(", ", values.Select(pair => $"{pair.Key}={pair.Value.ToString(Formatting.None)}"));
}
