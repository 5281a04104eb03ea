namespace Motovex.Data.Model.Player;

/// <summary>Rewarded advertisements watched towards one garage item.</summary>
public sealed class RewardedAdCounter
{
    /// <summary>The item's asset name.</summary>
    public string id = "";

    public int count;
}
