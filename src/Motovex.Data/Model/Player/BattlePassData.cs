namespace Motovex.Data.Model.Player;

/// <summary>The battle-pass season: when it ends and how far the player got.</summary>
public sealed class BattlePassData
{
    /// <summary>Packed UTC date-time at which the season ends; 0 when not set.</summary>
    public long timeEndBattlePass;

    public ItemBattlePass? batlePass;
}
