using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// A pass's full-screen blur. The picture is smeared towards <see cref="Center"/> by <see cref="Distance"/> (a
/// fraction of the way there: 0.065 streaks an edge pixel 6.5 % of the way in) and along <see cref="Streak"/> (a
/// shift in fractions of the screen), then mixed over the sharp picture by <see cref="Fade"/>, more at the edges than
/// in the middle. Fade 1 is a full mix at the edges; above 1 the mix reaches further in.
/// </summary>
public readonly record struct MotionBlurEffect(float Distance, float Fade, Vector2 Center, Vector2 Streak, int Downsample)
{
    /// <summary>Nothing would show: the backend then draws the pass straight to its target.</summary>
    public bool IsIdle => Fade <= 0f || (Distance <= 0f && Streak == Vector2.Zero);
}

/// <summary>A camera's blur settings, changed by the game as speed changes.</summary>
public sealed class MotionBlur
{
    public bool Enabled { get; set; } = true;

    /// <summary>Radial smear, a fraction of the way to the centre; 0 for none.</summary>
    public float Distance { get; set; }

    /// <summary>How strongly the smear is mixed in, 0 to 2.</summary>
    public float Fade { get; set; }

    /// <summary>Where the smear converges, in 0..1 of the viewport from the bottom left.</summary>
    public Vector2 Center { get; set; } = new(0.5f, 0.55f);

    /// <summary>A directional smear, in fractions of the screen.</summary>
    public Vector2 Streak { get; set; }

    /// <summary>Divisor of the screen size for the blurred picture.</summary>
    public int Downsample { get; set; } = 4;

    /// <summary>The blur a pass gets this frame; null while it is off or would not show.</summary>
    public MotionBlurEffect? Current
    {
        get
        {
            if (!Enabled)
                return null;
            var effect = new MotionBlurEffect(MathF.Max(0f, Distance), MathF.Max(0f, Fade), Center, Streak, Math.Max(1, Downsample));
            return effect.IsIdle ? null : effect;
        }
    }
}
