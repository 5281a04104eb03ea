using Motovex.Engine;
using Motovex.Engine.Diagnostics;

namespace Motovex.Data.Persistence;

/// <summary>
/// Reads records that ship with the game from its packaged read-only data folder, in the four modes of the save
/// store. Nothing is ever written there.
/// </summary>
public static class ReadOnlyDataLoader
{
    private static readonly RunLocal<string> folder = new(static () => Path.Combine(AppContext.BaseDirectory, "content", "packaged"));

    /// <summary>Longest wait for a packaged file, by the engine's unscaled clock.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(3);

    /// <summary>The packaged read-only data folder of this run.</summary>
    public static string Folder
    {
        get => folder.Value;
        set => folder.Value = value;
    }

    public static string Key => PackagedText.Key;

    /// <summary>The folder, then the folder name when given, then the file name and ".data" when given.</summary>
    public static string GetFilePath(string? folderName, string? fileName)
    {
        var path = Folder;
        if (!string.IsNullOrEmpty(folderName))
            path = Path.Combine(path, folderName);
        if (!string.IsNullOrEmpty(fileName))
            path = Path.Combine(path, fileName + SaveStore.FileExtension);
        return path;
    }

    /// <summary>The record, or null when the file is missing, unreadable or does not decode (each logged).</summary>
    public static async Task<T?> Load<T>(FileSystemMode mode, string filename, string? folder = null)
        where T : class
    {
        var path = GetFilePath(folder, filename);
        if (!File.Exists(path))
        {
            Log.Warning("File does not exist! " + path);
            return null;
        }
        var raw = await LoadRawData(path, mode);
        if (raw is null)
            return null;
        try
        {
            return PackagedText.ConvertData<T>(raw, mode);
        }
        catch (Exception exception)
        {
            Log.Error($"Path:{path}\nError: {exception.Message}");
            return null;
        }
    }

    /// <summary>The file as text (Base64 of its bytes in every mode but plain), or null after logging why not.</summary>
    public static async Task<string?> LoadRawData(string dataPath, FileSystemMode mode)
    {
        using var cancel = new CancellationTokenSource();
        try
        {
            var read = File.ReadAllBytesAsync(dataPath, cancel.Token);
            var timeOut = Motovex.Engine.Engine.Current.Delay((float)TimeOut.TotalSeconds, unscaled: true, cancel.Token);
            if (await Task.WhenAny(read, timeOut) != read)
            {
                Log.Error("Path:" + dataPath + "\nTime Out");
                return null;
            }
            return SaveCodec.FromFileBytes(await read, mode);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            // A packaged file that is missing or closed to us is what a refused request is to a web address.
            Log.Error("Path:" + dataPath + "\nHTTP Error: " + exception.Message);
            return null;
        }
        catch (Exception exception)
        {
            Log.Error("Path:" + dataPath + "\nError: " + exception.Message);
            return null;
        }
        finally
        {
            // The read or the wait that lost is called off.
            cancel.Cancel();
        }
    }
}
