/*
 * Turns a tween's linear progress into eased progress, without state, so calls may come in any
 * order. Evaluate settles the ends itself and picks a formula for what lies between. Most families
 * are written once as their in-form: the out-form is that curve turned about, 1 - f(1 - t), and
 * the in-out form joins two half-size copies at 0.5. Bounce goes the other way, with the out-form
 * as its base, and sine has each form written out.
 */
namespace Motovex.Engine.Tweening;

/// <summary>
/// Evaluates the standard eases on a fraction of 0 to 1. Every ease gives exactly 0 at 0 and exactly 1 at 1; back and
/// elastic overshoot in between.
/// </summary>
public static class Easing
{
    /// <summary>How far back and out-back swing past their ends (about 10 %).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>Period of the elastic eases' swing, as a fraction of the whole tween.</summary>
    public const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned outright because a formula may miss them: InElastic alone would
        // give about -0.0005 at 0. Progress outside 0 to 1 is held at the nearer end.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // An ease value without an arm of its own runs as linear rather than throwing.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => InExpo(t),
            Ease.OutExpo => 1f - InExpo(1f - t),
            Ease.InOutExpo => t < 0.5f ? InExpo(2f * t) / 2f : 1f - InExpo(2f - 2f * t) / 2f,
            Ease.InCirc => InCirc(t),
            Ease.OutCirc => 1f - InCirc(1f - t),
            Ease.InOutCirc => t < 0.5f ? InCirc(2f * t) / 2f : 1f - InCirc(2f - 2f * t) / 2f,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => t < 0.5f ? InBack(2f * t) / 2f : 1f - InBack(2f - 2f * t) / 2f,
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InOutElastic => t < 0.5f ? InElastic(2f * t) / 2f : 1f - InElastic(2f - 2f * t) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>Whether the ease never turns back, so that a tween with it moves only towards its end.</summary>
    public static bool IsMonotonic(Ease ease) =>
        ease is not (Ease.InBack or Ease.OutBack or Ease.InOutBack or Ease.InElastic or Ease.OutElastic or Ease.InOutElastic
            or Ease.InBounce or Ease.OutBounce or Ease.InOutBounce);

    private static float In(float t, int power) => Power(t, power);

    private static float Out(float t, int power) => 1f - Power(1f - t, power);

    /// <summary>
    /// With power 2, t = 0.25 gives 0.5² / 2 = 0.125 and t = 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Power(2f * t, power) / 2f : 1f - Power(2f - 2f * t, power) / 2f;

    private static float Power(float t, int power)
    {
        var result = t;
        for (var i = 1; i < power; i++)
            result *= t;
        return result;
    }

    // Shifted so that it starts at exactly 0 rather than at 2^-10.
    private static float InExpo(float t) => (MathF.Pow(2f, 10f * (t - 1f)) - 1f / 1024f) / (1f - 1f / 1024f);

    private static float InCirc(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));

    /// <summary>
    /// Negative until t is about 0.63, lowest near t = 0.42 at about -0.1.
    /// </summary>
    private static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float InElastic(float t)
    {
        // A quarter period of shift puts the sine at -1 when t = 1, so the negated product lands
        // on 1.
        var s = ElasticPeriod / 4f;
        var u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / ElasticPeriod));
    }

    private static float OutBounce(float t)
    {
        // n is d squared, which makes each arc meet the next at exactly 1; changing one alone
        // breaks the joins.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            // Centres t on this arc's low point: t = 0.5 becomes about -0.045, giving 0.0156 +
            // 0.75 = 0.7656.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
