using Motovex.Toolkit.UI;
namespace Motovex.Data.Model.Finance;

/// <summary>One reward entry: a kind of item and how many.</summary>
public sealed class EconomicData
{
    public ItemType type;

    public int amount;
}
