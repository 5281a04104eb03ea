using Motovex.Engine.UI;

namespace Motovex.Screens.Bonuses;

/// <summary>One rung of the daily bonus: an amount of a currency, or a catalogue item by its asset name.</summary>
public sealed class ItemData
{
    public RW_Dailybonus rw;
    public int value;
    public string id_rw = "";
    public Sprite? sp_rw;

    public bool IsItem => rw is RW_Dailybonus.car or RW_Dailybonus.color or RW_Dailybonus.wheel;
}
