using Motovex.Framework.Core;

namespace Motovex.Data.Model.Catalogues;

/// <summary>One reward of a battle-pass track or of the daily bonus.</summary>
public sealed class Item
{
    public Type_RW rw;

    /// <summary>The cash amount.</summary>
    public int value;

    /// <summary>The asset name of the car, paint or wheel given.</summary>
    public string id_rw = "";

    /// <summary>Address of the icon art.</summary>
    public string sp_rw = "";
}

/// <summary>A list of rewards, one per level (battle pass) or per day (daily bonus).</summary>
public sealed class DataBattlePassRewardSO : GameAsset
{
    public Item[] dataReward = [];
}
