using Motovex.Data.Persistence;
using Motovex.Engine.Hosting;

namespace Motovex.Data.Tests.Persistence;

/// <summary>A data folder with a save store on it, and a way to start again from what is on the disk.</summary>
public sealed class StoreFixture : IDisposable
{
    public const string Name = "PlayerData";

    private readonly TempFolder folder = new();

    public StoreFixture(IFileSystem? files = null) => Store = Open(files);

    public SaveStore Store { get; private set; }

    public string FilePath => folder.File(Name + ".data");

    public string Folder => folder.Path;

    public string PreferencesPath => folder.File(Preferences.FileName);

    /// <summary>A new store over the folder, as the next start of the game would make it.</summary>
    public SaveStore Restart(IFileSystem? files = null) => Store = Open(files);

    /// <summary>The preference copy as the next start would find it on the disk.</summary>
    public string CopyOnDisk => new Preferences(folder.Path).GetString(Name, "<none>");

    /// <summary>The record in one copy, read without touching the disk; null when it does not decode.</summary>
    public Progress? Decode(byte[] file, FileSystemMode mode) => Decode(SaveCodec.FromFileBytes(file, mode), mode);

    public Progress? Decode(string raw, FileSystemMode mode)
    {
        try
        {
            return SaveJson.Deserialize<Progress>(new SaveCodec(SaveSettings.Default).FromRaw(raw, mode));
        }
        catch (Exception)
        {
            return null;
        }
    }

    private SaveStore Open(IFileSystem? files) => new(folder.Path, new Preferences(folder.Path, files), SaveSettings.Default, files);

    public void Dispose() => folder.Dispose();
}
