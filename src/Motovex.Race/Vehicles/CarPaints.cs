using Motovex.Engine.Graphics;

namespace Motovex.Race.Vehicles;

/// <summary>The paints of a plain car before a body is dressed on it, one a grid place, round the list.</summary>
public static class CarPaints
{
    public static readonly Color[] Paints =
    [
        new(0.9f, 0.1f, 0.1f), new(0.1f, 0.4f, 0.9f), new(0.95f, 0.8f, 0.1f), new(0.1f, 0.8f, 0.3f),
        new(0.9f, 0.5f, 0.1f), new(0.6f, 0.2f, 0.8f), new(0.9f, 0.9f, 0.9f), new(0.2f, 0.2f, 0.2f),
    ];

    public static Color For(int place) => Paints[place % Paints.Length];
}
