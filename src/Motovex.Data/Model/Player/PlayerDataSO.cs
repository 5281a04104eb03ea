using Motovex.Data.Model.Bases;
using Motovex.Data.Model.Finance;
using Motovex.Data.Persistence;
using Motovex.Engine.Diagnostics;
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

    private bool m_IsSavingData;
    private bool m_IsLoadingData;

    public PlayerData? Data => m_Data;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_IsSavingData = false;
        m_IsLoadingData = false;
    }

    /// <summary>The player record takes nothing from the remote configuration.</summary>
    public override void OverriderData(object overriderData)
    {
    }

    public override void LoadData()
    {
        if (m_IsLoadingData || m_IsSavingData)
            return;
        m_IsLoadingData = true;
        m_Data = PersistentDataUtilities.Load<PlayerData>(m_PublicMode, m_Path);
        if (m_Data is not null)
        {
            InitSubData();
            m_IsLoadingData = false;
        }
        else
        {
            m_Data = new PlayerData();
            InitSubData();
            m_IsLoadingData = false;
            SaveData();
        }
        DeveloperHooks.Raise(this);
    }

    public override void SaveData()
    {
        if (m_IsLoadingData || m_IsSavingData)
            return;
        m_IsSavingData = true;
        try
        {
            if (m_Data is null)
            {
                Log.Error("PlayerData == null");
                return;
            }
            if (m_Data.GameInfoData is { } info)
                info.LastActiveTime = DateTimeUtil.ToLong(TimeExtensions.UtcNow);
            PersistentDataUtilities.Save(m_Data, m_PublicMode, m_Path);
        }
        finally
        {
            m_IsSavingData = false;
        }
    }

    private void InitSubData()
    {
        m_FinanceData.Initialization(this, m_Converter);
        m_GamePlayData.Initialization(this, m_Converter);
        m_GameInfoData.Initialization(this, m_Converter);
    }
}
