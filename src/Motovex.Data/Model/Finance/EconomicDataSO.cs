using Motovex.Data.Boot;
using Motovex.Data.Model.Player;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Toolkit.UI;

namespace Motovex.Data.Model.Finance;

/// <summary>Grants a list of rewards through the reward presentation screen and saves at once.</summary>
public sealed class EconomicDataSO : GameAsset
{
    public GameInfoDataSO m_GameInfoData = null!;

    public GamePlayDataSO m_GamePlayData = null!;

    public FinanceDataSO m_FinanceData = null!;

    /// <summary>Grants the currencies among the rewards (other kinds grant nothing), shows them all, then saves.</summary>
    public void OpenPopupReward(EconomicData[] reward)
    {
        var keys = new List<UiUpdateKey[]?>(reward.Length);
        foreach (var entry in reward)
        {
            keys.Add(entry.type switch
            {
                ItemType.Cash => m_FinanceData.IncreaseFinanceWithUiUpdateKey(FinanceType.Cash, entry.amount),
                ItemType.Nitro => m_FinanceData.IncreaseFinanceWithUiUpdateKey(FinanceType.Nitro, entry.amount),
                ItemType.Shield => m_FinanceData.IncreaseFinanceWithUiUpdateKey(FinanceType.Shield, entry.amount),
                _ => null,
            });
        }
        var data = new RewardSendData
        {
            rewards = reward,
            keyUpdate = keys,
            chestType = ChestType.None,
            rewardType = RewardType.GrantReward,
        };
        FLOW.EVENT?.AddPrefab<RewardController>(data);
        GameManager.SaveAllGameData?.Invoke((int)SaveDataType.ALL);
    }
}
