using Motovex.Engine.Graphics;

namespace Motovex.Race.Obstacles.Building;

/// <summary>
/// Deadly things are red, or black and yellow, and nothing else is; soft things are pale. Readable at 150 m.
/// </summary>
public static class ObstaclePalette
{
    public static readonly Color DangerRed = new(0.9f, 0.1f, 0.12f);
    public static readonly Color DarkRed = new(0.55f, 0.04f, 0.06f);
    public static readonly Color HazardYellow = new(1f, 0.8f, 0.05f);
    public static readonly Color HazardBlack = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Steel = new(0.16f, 0.16f, 0.18f);

    public static readonly Color[] Soft = [new(0.98f, 0.95f, 0.86f), new(0.78f, 0.9f, 1f), new(1f, 1f, 1f), new(0.9f, 0.96f, 0.86f)];

    /// <summary>A traffic cone's orange, far from the deadly red, its white bands and its darker foot.</summary>
    public static readonly Color ConeOrange = new(1f, 0.48f, 0.06f);
    public static readonly Color ConeWhite = new(0.98f, 0.98f, 0.96f);
    public static readonly Color ConeFoot = new(0.78f, 0.32f, 0.04f);

    /// <summary>Alternate black and yellow bands of a hazard stripe.</summary>
    public static Color Stripe(int index) => index % 2 == 0 ? HazardYellow : HazardBlack;

    public static Material Material(string name) => new(ShaderNames.Lit) { Name = name };
}
