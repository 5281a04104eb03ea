using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>A scene's sky, ambient light and fog. Set one per scene with <see cref="SceneRenderer.SetEnvironment"/>.</summary>
public sealed record SceneEnvironment
{
    public SkySettings Sky { get; init; } = new();

    /// <summary>Light that reaches every surface, from the sky; cool against a warm sun.</summary>
    public Color Ambient { get; init; } = new(0.42f, 0.48f, 0.6f);

    /// <summary>Colour things fade to in the distance; the sky's horizon when null, so that fog meets it.</summary>
    public Color? FogColor { get; init; }

    /// <summary>Metres from the camera where fog begins and where it hides everything; no fog when the end is 0.</summary>
    public float FogStart { get; init; } = 60f;

    public float FogEnd { get; init; } = 320f;

    /// <summary>The sun when the scene has no <see cref="Light"/>: where its light travels to, and its colour.</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.35f, -0.75f, 0.55f));

    public Color SunColor { get; init; } = new(1f, 0.93f, 0.8f);

    public Color EffectiveFogColor => FogColor ?? Sky.Horizon;
}

/// <summary>The sky's gradient, from the zenith through the horizon to below it, with sun, stars and clouds.</summary>
public sealed record SkySettings
{
    public Color Top { get; init; } = new(0.22f, 0.5f, 0.92f);

    public Color Horizon { get; init; } = new(0.74f, 0.87f, 0.98f);

    public Color Bottom { get; init; } = new(0.55f, 0.66f, 0.78f);

    /// <summary>Draws the sun's disc where the sun light comes from.</summary>
    public bool SunDisc { get; init; } = true;

    /// <summary>Angular radius of the disc in degrees; a glow spreads around it.</summary>
    public float SunSize { get; init; } = 2.2f;

    /// <summary>How many stars show, 0 to 1; for night worlds.</summary>
    public float Stars { get; init; }

    /// <summary>How much of the sky clouds cover, 0 to 1.</summary>
    public float Clouds { get; init; } = 0.35f;

    public Color CloudColor { get; init; } = new(1f, 1f, 1f);
}
