using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// A pass's full-screen blur. Each pixel is smeared three ways, summed: along the way it moved on screen since the
/// last physics step (found by taking the pixel back to the world at <see cref="Depth"/> and through
/// <see cref="CurrentToPrevious"/>), towards <see cref="Center"/> by <see cref="Distance"/> (a fraction of the way
/// there: 0.065 streaks an edge pixel 6.5 % of the way in), and along <see cref="Streak"/> (in fractions of the
/// screen). The smear is mixed over the sharp picture by <see cref="Fade"/>, more at the edges than in the middle:
/// 1 mixes fully at the edges, 2 doubles the motion streaks and reaches further in.
/// </summary>
public readonly record struct MotionBlurEffect(float Distance, float Fade, Vector2 Center, Vector2 Streak, int Downsample,
    Matrix4x4 CurrentToPrevious, float Depth)
{
    /// <summary>Nothing would show: the backend then draws the pass straight to its target.</summary>
    public bool IsIdle => Fade <= 0f || (Distance <= 0f && Streak == Vector2.Zero && CurrentToPrevious.IsIdentity);
}
