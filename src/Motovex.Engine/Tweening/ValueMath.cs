/*
 * Gives Tweener the arithmetic for its value type, through one implementation per supported type.
 * When a tween starts, Offset turns a relative end into an absolute one, Change records the step
 * from start to end, and Distance divided by the speed gives a speed-based duration. On every step
 * Blend yields the value to write, and incremental loops use Offset to shift both ends by the
 * passes already done. Change and Offset must agree: offsetting a value once by its change to
 * another has to land on that other value.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Tweening;

/// <summary>The arithmetic a value tween needs of its type: blending, the change between two values, and its size.</summary>
internal abstract class ValueMath<T>
{
    /// <summary>
    /// A static field of a generic class exists once per type argument, so Create runs once for
    /// each T. Null marks an unsupported type, which the Tweener constructor turns into a
    /// NotSupportedException.
    /// </summary>
    public static readonly ValueMath<T>? Instance = (ValueMath<T>?)Create();

    /// <summary>The value at <paramref name="t"/> from <paramref name="a"/> to <paramref name="b"/>; t may leave 0..1.</summary>
    public abstract T Blend(T a, T b, float t);

    /// <summary>What takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Change(T from, T to);

    /// <summary><paramref name="value"/> moved on by <paramref name="change"/> taken <paramref name="times"/> times.</summary>
    public abstract T Offset(T value, T change, int times);

    /// <summary>How far apart two values are, for speed-based durations (units, or degrees for rotations).</summary>
    public abstract float Distance(T a, T b);

    /// <summary>
    /// Each case must return the implementation for the very type it tests, or the cast in Instance
    /// fails. A new value type needs both a class and a case here.
    /// </summary>
    private static object? Create() => typeof(T) switch
    {
        var t when t == typeof(float) => new FloatMath(),
        var t when t == typeof(Vector2) => new Vector2Math(),
        var t when t == typeof(Vector3) => new Vector3Math(),
        var t when t == typeof(Vector4) => new Vector4Math(),
        var t when t == typeof(Color) => new ColorMath(),
        var t when t == typeof(Quaternion) => new QuaternionMath(),
        _ => null,
    };

    private sealed class FloatMath : ValueMath<float>
    {
        /// <summary>
        /// The share is not clamped, so an ease that overshoots carries through: from 2 to 10 at
        /// 1.1 gives 10.8.
        /// </summary>
        public override float Blend(float a, float b, float t) => a + (b - a) * t;

        public override float Change(float from, float to) => to - from;

        /// <summary>
        /// With start 2 and change 3, pass index 2 of an incremental loop begins at 2 + 3 * 2 = 8
        /// and ends at 11.
        /// </summary>
        public override float Offset(float value, float change, int times) => value + change * times;

        public override float Distance(float a, float b) => MathF.Abs(b - a);
    }

    private sealed class Vector2Math : ValueMath<Vector2>
    {
        public override Vector2 Blend(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

        public override Vector2 Change(Vector2 from, Vector2 to) => to - from;

        public override Vector2 Offset(Vector2 value, Vector2 change, int times) => value + change * times;

        public override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
    }

    private sealed class Vector3Math : ValueMath<Vector3>
    {
        public override Vector3 Blend(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

        public override Vector3 Change(Vector3 from, Vector3 to) => to - from;

        public override Vector3 Offset(Vector3 value, Vector3 change, int times) => value + change * times;

        public override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
    }

    private sealed class Vector4Math : ValueMath<Vector4>
    {
        public override Vector4 Blend(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

        public override Vector4 Change(Vector4 from, Vector4 to) => to - from;

        public override Vector4 Offset(Vector4 value, Vector4 change, int times) => value + change * times;

        public override float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
    }

    private sealed class ColorMath : ValueMath<Color>
    {
        public override Color Blend(Color a, Color b, float t) =>
            new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

        public override Color Change(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

        public override Color Offset(Color value, Color change, int times) =>
            new(value.R + change.R * times, value.G + change.G * times, value.B + change.B * times, value.A + change.A * times);

        public override float Distance(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4());
    }

    private sealed class QuaternionMath : ValueMath<Quaternion>
    {
        public override Quaternion Blend(Quaternion a, Quaternion b, float t) => Rotations.SlerpUnclamped(a, b, t);

        /// <summary>
        /// The inverse stands on the left, so from * change gives to. Offset must therefore
        /// multiply on the right, as quaternion products depend on order.
        /// </summary>
        public override Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Inverse(from) * to;

        public override Quaternion Offset(Quaternion value, Quaternion change, int times)
        {
            for (var i = 0; i < times; i++)
                value *= change;
            return value;
        }

        public override float Distance(Quaternion a, Quaternion b) => Rotations.Angle(a, b);
    }
}
