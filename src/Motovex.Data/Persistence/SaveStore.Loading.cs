/*
 * Reads a record back, trying the file first and the preference copy second, with TryDecode
 * judging both. A file that decodes refreshes the copy; a missing or damaged one is written again
 * from the copy through Save, after KeepAside has tried to move the damage out of the way. Paths
 * that could not be read or moved go into untouchable, which WriteFile checks before it replaces a
 * file.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;

namespace Motovex.Data.Persistence;

public sealed partial class SaveStore
{
    /// <summary>
    /// The record from the file when it decodes, else from the preference copy (which then writes the file again),
    /// else null: there is no record and the caller makes a fresh one.
    /// </summary>
    public T? Load<T>(FileSystemMode mode, string? filename, string? folder = null)
        where T : class
    {
        if (!TryGetFilePath(folder, filename, out var path))
            return null;
        try
        {
            return LoadFrom<T>(path, mode, filename, folder);
        }
        catch (Exception exception)
        {
            // Whatever went wrong, a fresh record made for want of this one must not replace the file.
            untouchable.Add(path);
            Log.Error($"Could not load {path}, which is left as it is: {exception.Message}");
            return null;
        }
    }

    private T? LoadFrom<T>(string path, FileSystemMode mode, string filename, string? folder)
        where T : class
    {
        byte[]? bytes;
        try
        {
            // Null means the file is missing, which allows a rewrite; a file that exists but
            // cannot be read takes the catch instead.
            bytes = files.Exists(path) ? files.ReadAllBytes(path) : null;
        }
        catch (Exception exception)
        {
            untouchable.Add(path);
            Log.Error($"{path} could not be read ({exception.Message}); it is left as it is and the preference copy is used.");
            // The copy's record is returned without going through Restored, because the file may
            // still hold good data.
            return BackUpData<T>(filename, mode);
        }
        if (bytes is null)
        {
            Log.Warning("File does not exist! " + path);
            return Restored(BackUpData<T>(filename, mode), mode, filename, folder);
        }
        var raw = SaveCodec.FromFileBytes(bytes, mode);
        if (raw.Length == 0)
            return EmptyFile<T>(mode, filename);
        if (TryDecode(raw, mode, out T? record, out var reason))
        {
            Preferences.SetString(filename, raw);
            return record;
        }
        // This must come before Restored, whose Save replaces the file at this path. If the move
        // fails the path is untouchable, so that Save updates the preference copy but leaves the
        // file alone.
        KeepAside(path, reason);
        return Restored(BackUpData<T>(filename, mode), mode, filename, folder);
    }

    // An empty file holds nothing to lose: the preference copy answers, and the file stays until the next save.
    private T? EmptyFile<T>(FileSystemMode mode, string filename)
        where T : class
    {
        if (Preferences.HasKey(filename))
            return BackUpData<T>(filename, mode);
        // The empty entry makes HasKey true next time, when BackUpData reads it as no record and
        // still returns null.
        Preferences.SetString(filename, "");
        return null;
    }

    private T? Restored<T>(T? record, FileSystemMode mode, string filename, string? folder)
        where T : class
    {
        if (record is not null)
            Save(record, mode, filename, folder);
        return record;
    }

    private T? BackUpData<T>(string filename, FileSystemMode mode)
        where T : class
    {
        var raw = Preferences.GetString(filename);
        if (raw.Length == 0)
            return null;
        if (TryDecode(raw, mode, out T? record, out var reason))
            return record;
        Log.Warning($"The preference copy of {filename} could not be decoded either ({reason}).");
        return null;
    }

    private bool TryDecode<T>(string raw, FileSystemMode mode, out T? record, out string reason)
        where T : class
    {
        try
        {
            record = SaveJson.Deserialize<T>(codec.FromRaw(raw, mode));
            // JSON that parses to null, such as a plain file holding only the word null, counts as
            // a failure, so LoadFrom moves that file aside just like one that throws.
            reason = record is null ? "it holds no record" : "";
            return record is not null;
        }
        catch (Exception exception)
        {
            record = null;
            reason = exception.Message;
            return false;
        }
    }

    private void KeepAside(string path, string reason)
    {
        try
        {
            var damaged = files.KeepAside(path);
            Log.Warning($"{path} could not be decoded ({reason}); it is kept as {damaged} and the preference copy is used.");
        }
        catch (Exception exception)
        {
            untouchable.Add(path);
            Log.Error($"{path} could not be decoded ({reason}) nor moved aside ({exception.Message}); it is left as it is.");
        }
    }
}
