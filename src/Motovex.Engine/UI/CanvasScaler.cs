using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Scales a root canvas so that a screen designed at the reference resolution fills any surface. Matching width keeps
/// the designed width on screen; matching height keeps the designed height; values between blend the two in
/// logarithmic space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>
    /// Widest aspect (width over height) the canvas may take; in a wider window it keeps a centred column of this
    /// aspect. 0 for no limit.
    /// </summary>
    public float MaxAspect { get; set; }

    public UiRect Column(int surfaceWidth, int surfaceHeight)
    {
        var width = (float)surfaceWidth;
        if (MaxAspect > 0f && width > surfaceHeight * MaxAspect)
            width = MathF.Round(surfaceHeight * MaxAspect);
        return new UiRect(MathF.Floor((surfaceWidth - width) / 2f), 0f, width, surfaceHeight);
    }

    public float ScaleFor(Vector2 pixels)
    {
        if (pixels.X <= 0f || pixels.Y <= 0f)
            return 1f;
        var byWidth = MathF.Log2(pixels.X / ReferenceResolution.X);
        var byHeight = MathF.Log2(pixels.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
    }
}
