namespace Motovex.Data.Model.Finance;

/// <summary>What a reward entry consists of.</summary>
public enum ItemType
{
    Cash = 0,
    Nitro = 1,
    Shield = 2,
}
