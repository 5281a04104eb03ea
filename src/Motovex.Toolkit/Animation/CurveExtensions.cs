using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Animation;

internal static class CurveExtensions
{
    /// <summary>Eases by an authored curve when one is set; without one the tween keeps the library's default.</summary>
    public static T Curved<T>(this T tween, AnimationCurve? curve) where T : Tween =>
        curve is null ? tween : tween.WithEase(curve);
}
