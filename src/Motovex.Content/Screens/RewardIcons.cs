using Motovex.Content.Cars;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Content.Screens;

/// <summary>
/// The reward pictures of the tables by their names: an item shows its icon drawn from the real model, cash a coin;
/// a name that no catalogue item draws falls back to a disc in the colour of its kind.
/// </summary>
public static class RewardIcons
{
    private static readonly Color Car = Color.FromHex("#FF7A3C");
    private static readonly Color Wheel = Color.FromHex("#B8C4E0");
    private static readonly Color Paint = Color.FromHex("#D24BFF");

    public static Sprite For(string name) => CarIcons.Lookup(name) ?? name switch
    {
        _ when name.Contains("/cars/", StringComparison.Ordinal) || name.Contains("/bodies/", StringComparison.Ordinal) => ButtonArt.Disc(Car),
        _ when name.Contains("/wheels/", StringComparison.Ordinal) => ButtonArt.Disc(Wheel),
        _ when name.Contains("/colors/", StringComparison.Ordinal) => ButtonArt.Disc(Paint),
        _ => ButtonArt.Disc(ButtonArt.Cash),
    };
}
