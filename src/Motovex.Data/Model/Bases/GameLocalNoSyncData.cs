using Motovex.Data.Persistence;

namespace Motovex.Data.Model.Bases;

/// <summary>A read-only record that ships with the game, loaded asynchronously with progress from 0 to 1.</summary>
public abstract class GameLocalNoSyncData : DataCanBeOverrider
{
    public TextResourceReference? m_Reference;

    public FileSystemMode m_Mode = FileSystemMode.NORMAL;

    protected float m_Progress;

    public float Progress => m_Progress;

    /// <summary>Starts loading and returns at once; progress tells when it is done.</summary>
    public abstract void LoadData();

    public abstract void SaveData();

    protected void UpdateProgress(float progress) => m_Progress = progress;
}
