using Motovex.Data.Persistence;

namespace Motovex.Data.Model.Finance;

/// <summary>One currency's amount, masked in memory and plain in the file.</summary>
public sealed class FinanceElementData
{
    public bool IsInitialized { get; set; }

    public FinanceType Type { get; set; }

    public SafeInt Value { get; set; }
}
