using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Timing;
using Motovex.Framework.Flow;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Chest;

public sealed partial class PopupRewardChestManager
{
    /// <summary>The end of a chest's opening: it pays, and the last one closes the popup a little later.</summary>
    public void OnOpenChestComplete()
    {
        if (!opening)
            return;
        opening = false;
        m_CurrentCountChest--;
        if (m_CurrentCountChest <= 0)
            StartRoutine(CloseAfterLast());
        else
            m_TapToContinue?.ShowEnableClick();
        if (m_IdTap != m_IndexBest)
        {
            PayCash(m_IdTap < m_RandomCashAmount.Count ? m_RandomCashAmount[m_IdTap] : 0);
            return;
        }
        if (m_StringIdSpecial is not { } prize)
        {
            PayCash(EmptyPoolCash);
            return;
        }
        // The prize's kind is the first letter of its name: w for wheels, b for bodies, and colours otherwise.
        m_GamePlayData.Vehicle.Grant(prize[0] switch { 'w' => VehiclePart.Wheel, 'b' => VehiclePart.Body, _ => VehiclePart.Color }, prize);
        RuntimeData.Instance?.RemoveReward(m_IdSpecial);
        m_SpecialPrize?.SetActive(true);
        FLOW.LOADING?.TRANSPARENT.Off(null);
    }

    private void PayCash(int amount)
    {
        var keys = m_FinanceData.IncreaseFinanceWithUiUpdateKey(FinanceType.Cash, amount);
        if (CashPaid is { } flyIn)
            flyIn(amount, keys);
        else
            OnCashAnimationCompleted(keys);
    }

    /// <summary>The coins have landed: the labels count up and the chests take taps again.</summary>
    public void OnCashAnimationCompleted(UiUpdateKey[]? keys)
    {
        if (keys is not null)
            foreach (var key in keys)
                key?.Invoke(null);
        FLOW.LOADING?.TRANSPARENT.Off(null);
    }

    private IEnumerator<object?> CloseAfterLast()
    {
        yield return new WaitForSeconds(LastChestCloseSeconds);
        FLOW.LOADING?.TRANSPARENT.Off(null);
        OnClick_ClosedCanvas();
    }

    public void OnClick_ClosedCanvas()
    {
        if (isClosed)
            return;
        m_TapToContinue?.SceneObject.SetActive(false);
        isClosed = true;
        if (CloseSelf is { } close)
            close();
        else
            FLOW.EVENT?.CloseCanvas(-1);
    }

    public void OnClosed(bool isLoad)
    {
        _ = isLoad;
        m_Manager?.HandleCompleted();
    }

    protected override void OnDestroy()
    {
        FLOW.LOADING?.TRANSPARENT.Off(null);
        StopAllRoutines();
    }
}
