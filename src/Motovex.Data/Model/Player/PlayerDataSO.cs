using Motovex.Data.Model.Bases;
using Motovex.Data.Model.Finance;
using Motovex.Data.Persistence;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Player;

/// <summary>
/// Keeps the player record in its save file. Loading binds and repairs the three sections; a start without a
/// record builds one (from the older records where they exist) and writes it at once.
/// </summary>
public sealed class PlayerDataSO : GameLocalSyncData
{
    public PlayerData? m_Data;

    public FinanceDataSO m_FinanceData = null!;

    public GamePlayDataSO m_GamePlayData = null!;

    public GameInfoDataSO m_GameInfoData = null!;

    /// <summary>Stays empty: each missing section reads the older records for itself.</summary>
    public DataConverter? m_Converter;

    public PlayerData? Data => m_Data;

    /// <summary>The player record takes nothing from the remote configuration.</summary>
    public override void OverriderData(object overriderData)
    {
    }

    public override void LoadData()
    {
        if (!BeginLoad())
            return;
        m_Data = PersistentDataUtilities.Load<PlayerData>(m_PublicMode, m_Path);
        if (m_Data is not null)
        {
            InitSubData();
            EndLoad();
        }
        else
        {
            m_Data = new PlayerData();
            InitSubData();
            EndLoad();
            SaveData();
        }
        DeveloperHooks.Raise(this);
    }

    public override void SaveData() => Write(m_Data, "PlayerData == null", () =>
    {
        if (m_Data!.GameInfoData is { } info)
            info.LastActiveTime = DateTimeUtil.ToLong(TimeExtensions.UtcNow);
    });

    private void InitSubData()
    {
        m_FinanceData.Initialization(this, m_Converter);
        m_GamePlayData.Initialization(this, m_Converter);
        m_GameInfoData.Initialization(this, m_Converter);
    }
}
