using Motovex.Framework.Core;

namespace Motovex.Data.Model.Bases;

/// <summary>A record kept on a server, loaded asynchronously with progress from 0 to 1.</summary>
public abstract class GameServerData : PersistentAsset
{
    protected float m_Progress;

    public float Progress => m_Progress;

    /// <summary>True when the record arrived.</summary>
    public abstract Task<bool> LoadData();

    public abstract Task SaveData(bool forcePush);
}
