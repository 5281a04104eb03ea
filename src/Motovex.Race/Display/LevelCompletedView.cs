using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Race.Session;

namespace Motovex.Race.Display;

/// <summary>
/// The results screen's handler: it pays the cash for the player's place as the screen opens, once a race, adds a
/// battle-pass point while a pass runs, and on close moves the post-race steps on.
/// </summary>
public sealed class LevelCompletedView : Component
{
    /// <summary>Cash for places 1 to 5; every later place pays the last.</summary>
    public static readonly int[] rewardCashLevel = [200, 150, 120, 100, 50];

    /// <summary>The battle pass gains points up to this level.</summary>
    public const int LastBattlePassLevel = 30;

    /// <summary>A finish earns a battle-pass point from this saved level on (the level after the one finished).</summary>
    public const int BattlePassAfterLevel = 10;

    public GamePlayDataSO m_GamePlayData = null!;
    public FinanceDataSO m_FinanceData = null!;
    public GamePlayManager? m_Manager;
    public int rewardCashAmount;

    /// <summary>Called with the manager once the cash is paid, to fill the table and start the climb.</summary>
    public Action<GamePlayManager>? m_AnimationCompleted;

    public static int GetRewardByRank(int rank) => rewardCashLevel[Math.Clamp(rank - 1, 0, rewardCashLevel.Length - 1)];

    public void OnActive(object? data)
    {
        m_Manager = data as GamePlayManager;
        if (m_Manager is null)
            return;
        m_AnimationCompleted?.Invoke(m_Manager);
        // The place pays once a race: a screen opened again for the same finish pays nothing more.
        if (m_Manager.placeRewardPaid)
            return;
        m_Manager.placeRewardPaid = true;
        LoadBattlePass();
        m_FinanceData.IncreaseFinance(FinanceType.Cash, GetRewardByRank(m_Manager.playerCar.rank));
    }

    public void OnClosed(bool isLoad) => m_Manager?.HandleCompleted();

    public void LoadBattlePass()
    {
        var pass = m_GamePlayData.m_Data.BattlePassData;
        if (pass is null || m_GamePlayData.CurrentLevel <= BattlePassAfterLevel)
            return;
        if (DateTimeUtil.ToTime(pass.timeEndBattlePass) > TimeExtensions.UtcNow)
            HandleBattlePassProgress();
    }

    public void HandleBattlePassProgress()
    {
        var pass = m_GamePlayData.m_Data.BattlePassData?.batlePass;
        if (pass is not null && pass.level_batlepass <= LastBattlePassLevel)
            pass.exp_batlepass++;
    }
}
