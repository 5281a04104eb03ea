using Motovex.Data.Model.Bases;

namespace Motovex.Data.Boot;

/// <summary>Loads the save-store records, last listed first, each to the end before the next; done from the start.</summary>
public sealed class GameLocalSyncDataManager : GameDataAbstract
{
    public GameLocalSyncData[] m_GameLocalSyncData = [];

    public override void Initialization()
    {
        for (var i = m_GameLocalSyncData.Length - 1; i >= 0; i--)
            m_GameLocalSyncData[i].LoadData();
    }

    public override float GetProgress() => 1f;
}
