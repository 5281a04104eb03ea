namespace Motovex.Data.Model.Player;

/// <summary>One unlocked flag per spoiler of the catalogue, by index; the first is owned from the start.</summary>
public sealed class ItemSpoiler
{
    public List<bool>? unlockitem;
}
