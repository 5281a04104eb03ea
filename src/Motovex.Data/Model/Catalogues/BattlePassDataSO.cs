using System.Globalization;
using Motovex.Data.Model.Player;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Catalogues;

/// <summary>The battle pass: experience needed per level and the rewards of its two tracks.</summary>
public sealed class BattlePassDataSO : GameAsset
{
    /// <summary>The highest level whose need is read; passing it gives the last level, shown as "Max".</summary>
    public const int LastLevelIndex = 30;

    /// <summary>Experience needed to pass level i, at index i; at least 31 rows.</summary>
    public int[] m_ExpBattlePass = [];

    public DataBattlePassRewardSO m_RewardFreeData = null!;

    public DataBattlePassRewardSO m_RewardVipData = null!;

    public GamePlayDataSO m_GamePlayData = null!;

    public DataBattlePassRewardSO RewardFreeData() => m_RewardFreeData;

    public DataBattlePassRewardSO RewardVipData() => m_RewardVipData;

    public int GetTotalLevel() => m_ExpBattlePass.Length;

    /// <summary>
    /// Takes every level the collected experience pays for, in the record itself, and gives the bar's text
    /// ("experience/need", or "Max") and fill from 0 to 1.
    /// </summary>
    public void UpdateContentBar(out string text, out float fillAmount)
    {
        var pass = m_GamePlayData.Data.BattlePassData!.batlePass!;
        var last = Math.Min(LastLevelIndex, m_ExpBattlePass.Length - 1);
        for (var i = pass.level_batlepass; i <= last; i++)
        {
            var need = m_ExpBattlePass[i];
            if (pass.exp_batlepass < need)
            {
                text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", pass.exp_batlepass, need);
                fillAmount = (float)pass.exp_batlepass / need;
                return;
            }
            pass.level_batlepass = i + 1;
            pass.exp_batlepass -= need;
        }
        text = "Max";
        fillAmount = 1f;
    }
}
