using System.Diagnostics.CodeAnalysis;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;

namespace Motovex.Data.Persistence;

/// <summary>
/// Keeps a record in two copies: the file "name.data" in the data folder, which is the source whenever it decodes,
/// and the same raw text under the key "name" in the preference store, which stands in when the file is missing or
/// damaged. Each copy is replaced whole and atomically, so a crash at any moment leaves the old record or the new
/// one. Damage never spreads: a file that does not decode is kept aside before anything is written, a file that
/// cannot be read is never written over, and no exception leaves the store. Main thread only.
/// </summary>
public sealed partial class SaveStore
{
    public const string FileExtension = ".data";
    public const string DamagedSuffix = FileReplacement.DamagedSuffix;

    private readonly IFileSystem files;
    private readonly SaveCodec codec;

    // Files that could be neither read nor moved aside: whatever they hold, this run does not write over it.
    private readonly HashSet<string> untouchable = [];

    // A folder that cannot be written fails on every save: say so once, until a save there succeeds again.
    private readonly HashSet<string> failing = [];

    // A folder the host has already called unwritable makes a failed save expected: a warning, not a second error.
    private readonly LogLevel failureLevel;

    public SaveStore(string dataFolder, Preferences preferences, SaveSettings? settings = null, IFileSystem? files = null,
        bool folderWritable = true)
    {
        failureLevel = folderWritable ? LogLevel.Error : LogLevel.Warning;
        DataFolder = dataFolder;
        Preferences = preferences;
        this.files = files ?? DiskFileSystem.Instance;
        codec = new SaveCodec(settings ?? SaveSettings.Current);
    }

    public string DataFolder { get; }

    public Preferences Preferences { get; }

    /// <summary>The password of the enciphered modes, derived from the settings once per store.</summary>
    public string Key => codec.Key;

    // Every operation needs a file name; without one it is refused with the same error.
    private bool TryGetFilePath(string? folder, [NotNullWhen(true)] string? filename, [NotNullWhen(true)] out string? path)
    {
        if (string.IsNullOrEmpty(filename))
        {
            Log.Error("FileName is null");
            path = null;
            return false;
        }
        path = GetFilePath(folder, filename);
        return true;
    }

    /// <summary>The data folder, then the folder when one is given, then the file name and ".data" when one is given.</summary>
    public string GetFilePath(string? folderName, string? fileName)
    {
        var path = DataFolder;
        if (!string.IsNullOrEmpty(folderName))
            path = Path.Combine(path, folderName);
        if (!string.IsNullOrEmpty(fileName))
            path = Path.Combine(path, fileName + FileExtension);
        return path;
    }

    /// <summary>
    /// Writes the record to the preference copy, which is on the disk when this returns if the disk allows, and then
    /// to the file. True when the file was written.
    /// </summary>
    public bool Save<T>(T data, FileSystemMode mode, string? filename, string? folder = null)
        where T : class
    {
        if (!TryGetFilePath(folder, filename, out var path))
            return false;
        try
        {
            if (data is null)
            {
                Log.Error($"There is no record to save as {path}.");
                return false;
            }
            return SaveFile(path, codec.ToRaw(codec.ToJson(data, mode), mode), mode, filename);
        }
        catch (Exception exception)
        {
            ReportFailure(path, exception.Message);
            return false;
        }
    }

    /// <summary>Removes the preference copy and the file; false when there is no file.</summary>
    public bool Delete(string? filename, string? folder = null)
    {
        if (!TryGetFilePath(folder, filename, out var path))
            return false;
        try
        {
            if (!files.Exists(path))
            {
                Log.Warning("File does not exist! " + path);
                return false;
            }
            Preferences.DeleteKey(filename);
            Preferences.Save();
            files.Delete(path);
            untouchable.Remove(path);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Could not delete {path}: {exception.Message}");
            return false;
        }
    }

    /// <summary>The preference copy first, on disk before the file; then the file's bytes, replaced whole.</summary>
    private bool SaveFile(string dataPath, string rawData, FileSystemMode mode, string filename)
    {
        var bytes = SaveCodec.ToFileBytes(rawData, mode);
        if (bytes.Length == 0)
            return false;
        Preferences.SetString(filename, rawData);
        Preferences.Save();
        return WriteFile(dataPath, bytes);
    }

    private bool WriteFile(string path, byte[] bytes)
    {
        if (untouchable.Contains(path))
        {
            ReportFailure(path, "the file there could not be read or moved aside, so it is left as it is");
            return false;
        }
        files.ReplaceWhole(path, bytes);
        failing.Remove(path);
        return true;
    }

    private void ReportFailure(string path, string reason)
    {
        if (failing.Add(path))
            Log.At(failureLevel, $"Could not save {path}: {reason}");
    }
}
