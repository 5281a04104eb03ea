using Motovex.Data.Model.Bases;

namespace Motovex.Data.Boot;

/// <summary>Starts every packaged read-only record, last listed first, and reports their average progress.</summary>
public sealed class GameLocalNoSyncDataManager : GameDataAbstract
{
    public GameLocalNoSyncData[] m_GameLocalNoSyncData = [];

    public int m_DataLength;

    public override void Initialization()
    {
        m_DataLength = m_GameLocalNoSyncData.Length;
        for (var i = m_GameLocalNoSyncData.Length - 1; i >= 0; i--)
            m_GameLocalNoSyncData[i].LoadData();
    }

    public override float GetProgress() => AverageProgress(m_GameLocalNoSyncData, m_DataLength, static data => data.Progress);
}
