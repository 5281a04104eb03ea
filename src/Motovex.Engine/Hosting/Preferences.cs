using System.Text;
using Motovex.Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Engine.Hosting;

/// <summary>
/// The key-value preference store: integers, floats and strings in one flat JSON object on disk. Written whole to a
/// side file, flushed to the disk and moved over the old one, so a crash while saving leaves the old or the new file,
/// never half of one. A damaged file is kept aside and the store starts empty; a file that cannot be read at all is
/// never written over.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    public const string DamagedSuffix = FileReplacement.DamagedSuffix;

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, JToken> values = [];
    private readonly IFileSystem? files;
    private readonly string? path;
    private bool dirty;
    private bool fileUntouchable;
    private bool failureReported;

    // A folder the host has already called unwritable makes a failed write expected: a warning, not a second error.
    private readonly LogLevel failureLevel = LogLevel.Error;

    /// <summary>A store in memory only.</summary>
    public Preferences()
    {
    }

    public Preferences(string folder, IFileSystem? files = null, bool folderWritable = true)
    {
        this.files = files ?? DiskFileSystem.Instance;
        if (!folderWritable)
            failureLevel = LogLevel.Warning;
        path = Path.Combine(folder, FileName);
        Load(this.files, path);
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
        if (values.TryGetValue(key, out var old) && JToken.DeepEquals(old, value))
            return;
        values[key] = value;
        dirty = true;
    }

    /// <summary>
    /// Writes the store to disk if anything changed since the last write. True when the entries are on the disk (or
    /// the store lives in memory only); a failure is logged and the entries stay in memory for the next try.
    /// </summary>
    public bool Save()
    {
        if (!dirty || path is null || files is null)
            return true;
        if (fileUntouchable)
        {
            ReportFailure($"Preferences are not written: {path} could not be read and is left as it is.");
            return false;
        }
        try
        {
            files.ReplaceWhole(path, strictUtf8.GetBytes(ToJson()));
            dirty = false;
            failureReported = false;
            return true;
        }
        catch (Exception exception)
        {
            ReportFailure($"Preferences could not be written to {path}: {exception.Message}");
            return false;
        }
    }

    private string ToJson()
    {
        var json = new JObject();
        foreach (var (key, value) in values)
            json[key] = value;
        return json.ToString(Formatting.Indented);
    }

    // A folder that cannot be written fails on every save: say it once, until a save succeeds again.
    private void ReportFailure(string text)
    {
        if (failureReported)
            return;
        failureReported = true;
        Log.At(failureLevel, text);
    }

    private void Load(IFileSystem files, string path)
    {
        byte[] bytes;
        try
        {
            if (!files.Exists(path))
                return;
            bytes = files.ReadAllBytes(path);
        }
        catch (Exception exception)
        {
            fileUntouchable = true;
            Log.Error($"Preferences in {path} could not be read ({exception.Message}); they start empty and the file is left as it is.");
            return;
        }
        try
        {
            foreach (var (key, value) in JObject.Parse(strictUtf8.GetString(bytes)))
            {
                if (value is JValue { Type: JTokenType.Integer or JTokenType.Float or JTokenType.String })
                    values[key] = value;
            }
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            values.Clear();
            KeepAside(files, path, exception.Message);
        }
    }

    private void KeepAside(IFileSystem files, string path, string reason)
    {
        try
        {
            var damaged = files.KeepAside(path);
            Log.Warning($"Preferences in {path} are damaged ({reason}); they start empty and the file is kept as {damaged}.");
        }
        catch (Exception exception)
        {
            fileUntouchable = true;
            Log.Error($"Preferences in {path} are damaged ({reason}) and could not be moved aside ({exception.Message}); they start empty and the file is left as it is.");
        }
    }

    public override string ToString() => string.Join(", ", values.Select(pair => $"{pair.Key}={pair.Value.ToString(Formatting.None)}"));
}
