namespace Motovex.Data.Model.Vehicles;

/// <summary>The price of an unlockable item: cash, or a number of rewarded advertisements.</summary>
public sealed class UnlockCost
{
    /// <summary>True: paid with cash; false: paid with rewarded advertisements.</summary>
    public bool useCash = true;

    /// <summary>The cash price, or the number of advertisements.</summary>
    public int amount = 1000;
}
