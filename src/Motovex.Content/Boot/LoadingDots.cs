using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Content.Boot;

/// <summary>
/// Three dots that swell and light one after the other, on unscaled time: the feel of progress while loading,
/// drawn from no measured value.
/// </summary>
public sealed class LoadingDots : Component
{
    public const int Count = 3;

    /// <summary>Canvas units between the dots' centres.</summary>
    public const float Spacing = 72f;

    /// <summary>Seconds of one wave along the row.</summary>
    private const float Period = 1.2f;

    /// <summary>Share of the wave by which each dot follows the one before.</summary>
    private const float Lag = 0.22f;

    private const float SmallestScale = 0.65f;
    private const float LargestScale = 1.25f;

    public required Image[] Dots;
    public Color Lit;
    public Color Dim;

    protected override void Update()
    {
        var phase = Engine.Time.UnscaledTime / Period;
        for (var i = 0; i < Dots.Length; i++)
        {
            var wave = 0.5f + 0.5f * MathF.Sin((phase - i * Lag) * MathF.Tau);
            var swell = wave * wave;
            var scale = SmallestScale + (LargestScale - SmallestScale) * swell;
            Dots[i].Transform.LocalScale = new Vector3(scale, scale, 1f);
            Dots[i].Color = Color.Lerp(Dim, Lit, swell);
        }
    }
}
