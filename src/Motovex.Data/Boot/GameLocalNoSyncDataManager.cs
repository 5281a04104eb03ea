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

    // An empty list has nothing to wait for.
    public override float GetProgress()
    {
        if (m_DataLength == 0)
            return 1f;
        var sum = 0f;
        foreach (var data in m_GameLocalNoSyncData)
            sum += data.Progress;
        return sum / m_DataLength;
    }
}
