using Motovex.Data.Persistence;

namespace Motovex.Data.Model.Bases;

/// <summary>A record kept in the save store and loaded synchronously at boot.</summary>
public abstract class GameLocalSyncData : DataCanBeOverrider
{
    /// <summary>The save-file name, without folder or extension.</summary>
    public string m_Path = "";

    public FileSystemMode m_PublicMode = FileSystemMode.COMPRESSION;

    /// <summary>Kept for authoring tools; the game always uses <see cref="m_PublicMode"/>.</summary>
    public FileSystemMode m_EditorMode = FileSystemMode.NORMAL;

    public abstract void LoadData();

    public abstract void SaveData();

    public FileSystemMode GetMode() => m_PublicMode;
}
