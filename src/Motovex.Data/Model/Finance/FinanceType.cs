namespace Motovex.Data.Model.Finance;

/// <summary>The three currencies; saved as numbers.</summary>
public enum FinanceType
{
    Cash = 0,
    Nitro = 1,
    Shield = 2,
}
