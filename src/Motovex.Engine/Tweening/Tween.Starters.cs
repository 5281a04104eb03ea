using System.Numerics;

namespace Motovex.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Tweens any value reached through <paramref name="getter"/> and <paramref name="setter"/> to <paramref name="end"/>
    /// over <paramref name="duration"/> seconds, from its value when the tween starts.
    /// </summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct =>
        Start(new Tweener<T>(getter, setter, end, duration));

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> at every step.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue) =>
        Start(new Tweener<float>(null, onValue, to, duration)).FromQuietly(from);

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/> and its kin.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Moves a position from its value at the start through <paramref name="points"/>.</summary>
    public static PathTween Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> points, float duration,
        PathKind kind = PathKind.CatmullRom) => Start(new PathTween(getter, setter, points, duration, kind));

    /// <summary>Shakes a vector about its value at the start; see <see cref="ShakeTween"/>.</summary>
    public static ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Start(new ShakeTween(getter, setter, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Knocks a vector by <paramref name="punch"/> and lets it swing back; see <see cref="PunchTween"/>.</summary>
    public static PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) => Start(new PunchTween(getter, setter, punch, duration, vibrato, elasticity));

    private static T Start<T>(T tween) where T : Tween
    {
        var runner = Engine.Current.Tweens;
        if (tween is not Tweening.Sequence)
            tween.Ease = runner.DefaultEase;
        return runner.Add(tween);
    }
}
