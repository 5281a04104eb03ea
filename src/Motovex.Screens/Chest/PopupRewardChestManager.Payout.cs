using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Timing;
using Motovex.Framework.Flow;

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
        CashPaid?.Invoke(amount);
        if (m_AnimationCash is not { } cash || cashFlight is not { } flight)
        {
            if (keys is not null)
                foreach (var key in keys)
                    key?.Invoke(null);
            OnCashAnimationCompleted();
            return;
        }
        flight.appearData.amount = amount;
        flight.appearData.endTransform = m_IdTap < m_AnimatorChest.Length ? m_AnimatorChest[m_IdTap].Transform : cash.Transform.Parent;
        flight.disappearData.uiUpdateKey = keys;
        cash.SceneObject.SetActive(true);
        cash.Appear(flight);
        // The coins take a few seconds to land. The chests wait for them, but the way on and the back key do not:
        // the overlay, which would hold the back key too, comes down as they set off.
        coinsFlying = true;
        FLOW.LOADING?.TRANSPARENT.Off(null);
    }

    /// <summary>The coins have landed and the counter counts up: the fly-in rests and the chests take taps again.</summary>
    public void OnCashAnimationCompleted()
    {
        coinsFlying = false;
        FLOW.LOADING?.TRANSPARENT.Off(null);
        m_AnimationCash?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The back key is the way on: once the continue hint shows, or at once after the last chest, instead of the
    /// wait before the popup closes by itself. Before the first chest it does nothing, since a free chest waits.
    /// </summary>
    public void OnKeyBack()
    {
        if (m_CurrentCountChest <= 0 || m_TapToContinue is { m_IsShow: true, m_Button.Interactable: true })
            OnClick_ClosedCanvas();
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
