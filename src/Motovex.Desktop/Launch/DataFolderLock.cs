using Motovex.Engine.Diagnostics;

namespace Motovex.Desktop.Launch;

/// <summary>
/// Keeps a second copy of the game off a data folder in use, since two would overwrite each other's saves. The lock
/// is the system's lock on an open file, so it goes with the process: a file left behind by a crash is free again.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "motovex.lock";

    // What a file locked by another process reports in the low word of its HResult: the sharing violation on
    // Windows, the "would block" of the refused lock elsewhere.
    private const int SharingViolation = 32;
    private const int WouldBlock = 11;

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>Whether the lock is really held; false when the folder could not take the lock file.</summary>
    public bool Held => file is not null;

    /// <summary>
    /// Takes the folder's lock for as long as the result is not disposed; null when another run holds it. A folder
    /// that cannot take the file at all gives a lock that holds nothing, with a warning, so the game still plays.
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"));
            file.Flush(flushToDisk: true);
            return new DataFolderLock(file);
        }
        catch (IOException exception) when ((exception.HResult & 0xFFFF) is SharingViolation or WouldBlock)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder cannot hold {FileName} ({exception.Message}); a second copy of the game would not be stopped.");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
