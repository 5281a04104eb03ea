using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tweening;

/// <summary>
/// Starters for tweens of a transform. Each has the transform as its target (so a kill by the transform finds it) and
/// stops itself when the transform's object is destroyed.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Bind(Tween.To(() => transform.Position, v => transform.Position = v, position, duration), transform);

    /// <summary>Moves only the local y coordinate, leaving x and z free for other tweens.</summary>
    public static Tweener<float> MoveLocalYTo(this Transform transform, float y, float duration) =>
        Bind(Tween.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, duration), transform);

    public static Tweener<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Bind(Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, localScale, duration), transform);

    public static Tweener<Vector3> ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector3(uniformScale), duration);

    public static Tweener<Quaternion> RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Bind(Tween.To(() => transform.Rotation, v => transform.Rotation = v, rotation, duration), transform);

    /// <summary>Turns the world rotation to Euler angles in degrees, the short way or through every degree.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest)
    {
        if (mode == RotateMode.Shortest)
            return transform.RotateTo(Rotations.Euler(eulerDegrees), duration);
        return Bind(Tween.To(() => EulerOf(transform.Rotation), v => transform.Rotation = Rotations.Euler(v), eulerDegrees, duration), transform);
    }

    /// <summary>Moves the world position along a Catmull-Rom path from where the transform is through <paramref name="points"/>.</summary>
    public static PathTween MoveAlongPath(this Transform transform, ReadOnlySpan<Vector3> points, float duration, PathKind kind = PathKind.CatmullRom) =>
        Bind(Tween.Path(() => transform.Position, v => transform.Position = v, points, duration, kind), transform)
            .WithOrientation(q => transform.Rotation = q);

    public static ShakeTween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Bind(Tween.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut), transform);

    public static ShakeTween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Bind(Tween.Shake(() => transform.LocalScale, v => transform.LocalScale = v, duration, strength, vibrato, randomness, fadeOut), transform);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees about each axis.</summary>
    public static ShakeTween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var rest = transform.LocalRotation;
        return Bind(Tween.Shake(() => Vector3.Zero, v => transform.LocalRotation = rest * Rotations.Euler(v), duration, strength,
            vibrato, randomness, fadeOut), transform);
    }

    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(Tween.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity), transform);

    /// <summary>Kills the tweens that drive this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.SceneObject.Engine.Tweens.Kill(transform, complete);

    private static T Bind<T>(T tween, Transform transform) where T : Tween
    {
        tween.Target = transform;
        tween.Owner = transform;
        return tween;
    }

    /// <summary>Euler angles in degrees that <see cref="Rotations.Euler(Vector3)"/> turns back into <paramref name="q"/>.</summary>
    private static Vector3 EulerOf(Quaternion q)
    {
        var forward = q.Forward();
        var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * MathEx.Rad2Deg;
        var yaw = MathF.Atan2(forward.X, forward.Z) * MathEx.Rad2Deg;
        var rolledUp = Vector3.Transform(q.Up(), Quaternion.Inverse(Rotations.Euler(pitch, yaw, 0f)));
        return new Vector3(pitch, yaw, MathF.Atan2(-rolledUp.X, rolledUp.Y) * MathEx.Rad2Deg);
    }
}
