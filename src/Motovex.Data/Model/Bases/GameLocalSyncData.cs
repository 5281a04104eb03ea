using Motovex.Data.Persistence;
using Motovex.Engine.Diagnostics;

namespace Motovex.Data.Model.Bases;

/// <summary>
/// A record kept in the save store and loaded synchronously at boot. A load or save asked for while one of the two
/// runs is dropped, so that a save can never write a record that is only half loaded.
/// </summary>
public abstract class GameLocalSyncData : DataCanBeOverrider
{
    /// <summary>The save-file name, without folder or extension.</summary>
    public string m_Path = "";

    public FileSystemMode m_PublicMode = FileSystemMode.COMPRESSION;

    /// <summary>Kept for authoring tools; the game always uses <see cref="m_PublicMode"/>.</summary>
    public FileSystemMode m_EditorMode = FileSystemMode.NORMAL;

    private bool m_IsLoadingData;
    private bool m_IsSavingData;

    public abstract void LoadData();

    public abstract void SaveData();

    public FileSystemMode GetMode() => m_PublicMode;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_IsSavingData = false;
        m_IsLoadingData = false;
    }

    /// <summary>Marks a load begun, to be ended by <see cref="EndLoad"/>; false, and nothing marked, while a load or save runs.</summary>
    protected bool BeginLoad()
    {
        if (m_IsLoadingData || m_IsSavingData)
            return false;
        m_IsLoadingData = true;
        return true;
    }

    protected void EndLoad() => m_IsLoadingData = false;

    /// <summary>
    /// Writes the record through the save store unless a load or save runs; a missing record logs the error given.
    /// What must be stamped on the record first is done just before it is written.
    /// </summary>
    protected void Write(object? record, string missing, Action? beforeWriting = null)
    {
        if (m_IsLoadingData || m_IsSavingData)
            return;
        m_IsSavingData = true;
        try
        {
            if (record is null)
            {
                Log.Error(missing);
                return;
            }
            beforeWriting?.Invoke();
            PersistentDataUtilities.Save(record, m_PublicMode, m_Path);
        }
        finally
        {
            m_IsSavingData = false;
        }
    }
}
