/*
 * Shows one currency's balance as text and follows it through the finance data's change event,
 * listening only while the component is enabled.
 */
using Motovex.Data.Model.Finance;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Screens.Home;

/// <summary>One currency's amount in the home screen's top bar, rewritten whenever the amount changes.</summary>
public sealed class CurrencyLabel : Component
{
    public FinanceDataSO m_FinanceData = null!;
    public FinanceType m_Type;
    public TextLabel? m_Text;

    protected override void OnEnable()
    {
        // Changes made while disabled are not heard, so the current amount is read afresh here; a
        // missing element shows 0.
        m_FinanceData.OnFinanceDataChange += Changed;
        Show(m_FinanceData.GetFinanceElement(m_Type)?.Value.Value ?? 0);
    }

    protected override void OnDisable() => m_FinanceData.OnFinanceDataChange -= Changed;

    private void Changed(FinanceType type, int amount)
    {
        if (type == m_Type)
            Show(amount);
    }

    private void Show(int amount)
    {
        // The invariant culture fixes the separator: 12500 reads 12,500 on any device.
        if (m_Text is not null)
            m_Text.Text = amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
