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

    // An empty list has nothing to wait for.
    public override float GetProgress()
    {
        if (m_DataLength == 0)
            return 1f;
        var sum = 0f;
        foreach (var data in m_GameServerData)
            sum += data.Progress;
        return sum / m_DataLength;
    }
}
