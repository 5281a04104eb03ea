using Motovex.Data.Model.Bases;

namespace Motovex.Data.Boot;

/// <summary>Starts every server record, last listed first, without awaiting them, and reports their average progress.</summary>
public sealed class GameServerDataManager : GameDataAbstract
{
    public GameServerData[] m_GameServerData = [];

    public int m_DataLength;

    public override void Initialization()
    {
        m_DataLength = m_GameServerData.Length;
        for (var i = m_GameServerData.Length - 1; i >= 0; i--)
            _ = m_GameServerData[i].LoadData();
    }

    public override float GetProgress() => AverageProgress(m_GameServerData, m_DataLength, static data => data.Progress);
}
