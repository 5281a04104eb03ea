using System.Numerics;
using Motovex.Content.Cars;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Content.Screens;

/// <summary>
/// The item pictures of the tables and the garage's cards by their names: an item shows its icon drawn from the real
/// model, cash a coin; a name that no catalogue item draws falls back to a disc in the colour of its kind.
/// </summary>
public static class RewardIcons
{
    private static readonly Color Car = Color.FromHex("#FF7A3C");
    private static readonly Color Wheel = Color.FromHex("#B8C4E0");
    private static readonly Color Paint = Color.FromHex("#D24BFF");

    // How much of a drawn icon's picture the reward shows, round its middle: the car's studio frames it with room to
    // turn, and a wheel stands small in its frame.
    private static readonly Vector2 CarShare = new(0.8f, 0.8f);
    private static readonly Vector2 WheelShare = new(0.375f, 0.58f);

    public static Sprite For(string name) => CarIcons.Lookup(name) is { } drawn ? Middle(drawn, name) : name switch
    {
        _ when name.Contains("/cars/", StringComparison.Ordinal) || name.Contains("/bodies/", StringComparison.Ordinal) => ButtonArt.Disc(Car),
        _ when name.Contains("/wheels/", StringComparison.Ordinal) => ButtonArt.Disc(Wheel),
        _ when name.Contains("/colors/", StringComparison.Ordinal) => ButtonArt.Disc(Paint),
        _ => ButtonArt.Disc(ButtonArt.Cash),
    };

    private static Sprite Middle(Sprite drawn, string name)
    {
        var share = name.Contains("/wheels/", StringComparison.Ordinal) ? WheelShare : CarShare;
        var size = drawn.Region.Size * share;
        return drawn with { Region = new UiRect(drawn.Region.Min + (drawn.Region.Size - size) / 2f, size) };
    }
}
