namespace Motovex.Data.Model.Finance;

/// <summary>The currencies section of the player record.</summary>
public sealed class FinanceData
{
    public FinanceElementData? Cash { get; set; }

    public FinanceElementData? Nitro { get; set; }

    public FinanceElementData? Shield { get; set; }
}
