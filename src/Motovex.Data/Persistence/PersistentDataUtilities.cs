using Motovex.Engine;

namespace Motovex.Data.Persistence;

/// <summary>
/// The running game's save store: files in the host's data folder, copies in the engine's preference store, the
/// password from <see cref="SaveSettings.Current"/>. Made on first use in each run.
/// </summary>
public static class PersistentDataUtilities
{
    private static readonly RunLocal<SaveStore?> store = new();

    public static SaveStore Store
    {
        get => store.Value ??= ForCurrentRun();
        set => store.Value = value;
    }

    public static string Key => Store.Key;

    /// <summary>Writes the record; true when the file was written.</summary>
    public static bool Save<T>(T data, FileSystemMode mode, string filename, string? folder = null)
        where T : class => Store.Save(data, mode, filename, folder);

    /// <summary>The record, or null when none exists and the caller should make a fresh one.</summary>
    public static T? Load<T>(FileSystemMode mode, string filename, string? folder = null)
        where T : class => Store.Load<T>(mode, filename, folder);

    public static bool Delete(string filename, string? folder = null) => Store.Delete(filename, folder);

    private static SaveStore ForCurrentRun()
    {
        var engine = Engine.Engine.Current;
        return new SaveStore(engine.Host.DataFolder, engine.Preferences, SaveSettings.Current, folderWritable: engine.Host.DataFolderWritable);
    }
}
