using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// A camera's blur settings, changed by the game as speed changes. Call <see cref="RecordStep"/> with the camera's
/// view-projection once per physics step to blur by the camera's own motion; until two steps are recorded only the
/// radial and directional smears apply.
/// </summary>
public sealed class MotionBlur
{
    private Matrix4x4 previous;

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

    /// <summary>Where pixels are taken to lie when their motion is found, 0 (near plane) to 1 (far plane) of the depth range.</summary>
    public float Depth { get; set; } = 0.98f;

    /// <summary>From this step's clip space to the last step's; identity while the camera stands or before two steps.</summary>
    public Matrix4x4 CurrentToPrevious { get; set; } = Matrix4x4.Identity;

    /// <summary>Physics steps recorded since the blur was last reset.</summary>
    public int StepsRecorded { get; private set; }

    /// <summary>Takes in the camera's view-projection of this physics step.</summary>
    public void RecordStep(Matrix4x4 viewProjection)
    {
        if (StepsRecorded > 0 && Matrix4x4.Invert(viewProjection, out var inverse))
            CurrentToPrevious = inverse * previous;
        previous = viewProjection;
        StepsRecorded++;
    }

    /// <summary>Forgets the camera's motion, after a teleport or when the blur is switched on again.</summary>
    public void ResetMotion()
    {
        StepsRecorded = 0;
        CurrentToPrevious = Matrix4x4.Identity;
    }

    /// <summary>The blur a pass gets this frame; null while it is off or would not show.</summary>
    public MotionBlurEffect? Current
    {
        get
        {
            if (!Enabled)
                return null;
            var effect = new MotionBlurEffect(MathF.Max(0f, Distance), MathF.Max(0f, Fade), Center, Streak, Math.Max(1, Downsample),
                CurrentToPrevious, Math.Clamp(Depth, 0f, 1f));
            return effect.IsIdle ? null : effect;
        }
    }
}
