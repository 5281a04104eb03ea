using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Tweening;

/// <summary>
/// Shakes a vector about the value it has when the tween starts: it jumps between random offsets, about
/// <c>vibrato</c> times a second, each within <c>strength</c> on every axis, and ends back at rest. Chance comes from the
/// engine's cosmetic stream, so a shake never changes a race.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private Vector3[] knots = [];
    private Vector3 rest;

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut)
    {
        this.getter = getter;
        this.setter = setter;
        Duration = duration;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        FadeOut = fadeOut;
    }

    public Vector3 Strength { get; }

    /// <summary>Changes of direction per second.</summary>
    public int Vibrato { get; }

    /// <summary>How far, in degrees, each new direction may stray from straight back through the rest.</summary>
    public float Randomness { get; }

    /// <summary>Whether the offsets shrink to nothing towards the end.</summary>
    public bool FadeOut { get; }

    private protected override void OnStarting()
    {
        rest = getter();
        var random = Engine.Current.CosmeticRandom;
        var segments = Math.Max(2, (int)MathF.Ceiling(Vibrato * Duration));
        knots = new Vector3[segments + 1];
        var direction = RandomDirection(random);
        for (var i = 1; i < segments; i++)
        {
            var fade = FadeOut ? 1f - i / (float)segments : 1f;
            knots[i] = direction * Strength * fade;
            direction = Stray(-direction, random);
        }
    }

    private protected override void ApplyPass(float fraction, int loop)
    {
        var along = Eased(fraction) * (knots.Length - 1);
        var index = Math.Clamp((int)along, 0, knots.Length - 2);
        setter(rest + Vector3.Lerp(knots[index], knots[index + 1], along - index));
    }

    private static Vector3 RandomDirection(GameRandom random)
    {
        var direction = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)).NormalizedOrZero();
        return direction == Vector3.Zero ? Vectors.Right : direction;
    }

    private Vector3 Stray(Vector3 direction, GameRandom random)
    {
        var axis = Vector3.Cross(direction, RandomDirection(random));
        var turn = Rotations.AngleAxis(random.Range(-Randomness, Randomness), axis);
        return Vector3.Transform(direction, turn);
    }
}
