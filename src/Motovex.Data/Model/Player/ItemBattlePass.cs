namespace Motovex.Data.Model.Player;

/// <summary>Battle-pass level reached (from 0), experience towards the next, and the rewards claimed per level.</summary>
public sealed class ItemBattlePass
{
    public int level_batlepass;

    public int exp_batlepass;

    /// <summary>The second track's reward at each level was claimed.</summary>
    public List<bool>? unlock_itemvip;

    /// <summary>The free track's reward at each level was claimed.</summary>
    public List<bool>? unlock_itemfree;

    /// <summary>Adds experience without bound; the bar takes the levels.</summary>
    public void IncreaseExp(int amount) => exp_batlepass += amount;
}
