/*
 * Rescales points from a reference screen or a 0 to 1 viewport to a canvas rectangle's size, then
 * shifts them so the rectangle's middle is zero.
 */
using System.Numerics;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>Conversions from screen and viewport points to a canvas rectangle's local space, centred on its middle.</summary>
public static class UIAnimationSystem
{
    /// <summary>
    /// With a 1920 by 1080 reference and a 960 by 540 rectangle, (1920, 0) becomes (480, −270).
    /// Both reference sides must be non-zero, as they are divisors.
    /// </summary>
    public static Vector3 ScreenPointToLocalPoint(Vector2 referenceResolution, Vector2 canvasRectSize, Vector2 screenPoint) =>
        new(screenPoint.X * canvasRectSize.X / referenceResolution.X - canvasRectSize.X / 2f,
            screenPoint.Y * canvasRectSize.Y / referenceResolution.Y - canvasRectSize.Y / 2f, 0f);

    public static Vector3[] ScreenPointToLocalPoint(Vector2 referenceResolution, Vector2 canvasRectSize, Vector2[] screenPoint)
    {
        var points = new Vector3[screenPoint.Length];
        for (var i = 0; i < screenPoint.Length; i++)
            points[i] = ScreenPointToLocalPoint(referenceResolution, canvasRectSize, screenPoint[i]);
        return points;
    }

    public static Vector3 ViewportToLocalPoint(Vector2 canvasRectSize, Vector2 viewport) =>
        new(canvasRectSize.X * (viewport.X - 0.5f), canvasRectSize.Y * (viewport.Y - 0.5f), 0f);
}
