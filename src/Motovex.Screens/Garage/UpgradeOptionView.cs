using Motovex.Data.Model.Finance;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Screens.Garage;

/// <summary>One stat row of the upgrade view: its level of eight, the next level's price and its upgrade button.</summary>
public sealed class UpgradeOptionView : Component
{
    public const int MaxLevel = 8;

    public FinanceDataSO m_FinanceData = null!;
    public Image? m_Fill;
    public TextLabel? m_LevelAmount;
    public TextLabel? m_Price;
    public SceneObject? m_ButtonUpgrade;
    public SceneObject? m_IsFullObject;
    public int currentLevel;

    /// <summary>Cash for the next level.</summary>
    public int cost;

    /// <summary>Runs with the new level after a paid upgrade.</summary>
    public Action<int>? OnUpgrade;

    public void SetLevel(int level)
    {
        currentLevel = level;
        var full = level >= MaxLevel;
        if (m_Fill is not null)
            m_Fill.FillAmount = full ? 1f : level * 0.125f;
        if (m_LevelAmount is not null)
            m_LevelAmount.Text = full ? "<color=#ffffff>8/8" : string.Format("<color=#ffffff>{0}</color>/8", level);
        m_ButtonUpgrade?.SetActive(level < MaxLevel);
        m_IsFullObject?.SetActive(level > MaxLevel - 1);
    }

    public void SetCost(int value)
    {
        cost = value;
        if (m_Price is not null)
            m_Price.Text = value.ToString();
    }

    public void OnClick_Upgrade()
    {
        // A level already at the top is not sold again, whatever the price table says beyond it.
        if (currentLevel >= MaxLevel)
            return;
        if (!m_FinanceData.DecreaseFinance(FinanceType.Cash, cost))
        {
            ToastMessage.Show(ButtonVehicleOption.NotEnoughCash);
            return;
        }
        SetLevel(currentLevel + 1);
        OnUpgrade?.Invoke(currentLevel);
    }
}
