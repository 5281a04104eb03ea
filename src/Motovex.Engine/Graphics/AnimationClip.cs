using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Graphics;

public enum AnimatedProperty
{
    Position,
    Rotation,
    Scale,
    Active,
}

/// <summary>A value at a time in seconds: xyz for positions and scales, a quaternion for rotations, x above 0.5 for on.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value)
{
    public static Keyframe At(float time, Vector3 value) => new(time, new Vector4(value, 0f));

    public static Keyframe At(float time, Quaternion value) => new(time, new Vector4(value.X, value.Y, value.Z, value.W));

    /// <summary>A rotation by Euler angles in degrees.</summary>
    public static Keyframe Turned(float time, Vector3 degrees) => At(time, Rotations.Euler(degrees));

    public static Keyframe At(float time, bool active) => new(time, new Vector4(active ? 1f : 0f, 0f, 0f, 0f));
}

/// <summary>One property of one object over time. <paramref name="Path"/> names a child below the animator ("Door/Hinge"); empty is the animator's own object.</summary>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, Keyframe[] Keys)
{
    /// <summary>The value at a time: held before the first and after the last key, linear (spherical for rotations) between.</summary>
    public Vector4 Sample(float time)
    {
        if (Keys.Length == 0)
            return default;
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var next = Keys[i];
            if (time > next.Time)
                continue;
            var previous = Keys[i - 1];
            if (Property == AnimatedProperty.Active)
                return time < next.Time ? previous.Value : next.Value;
            var t = next.Time <= previous.Time ? 1f : (time - previous.Time) / (next.Time - previous.Time);
            if (Property != AnimatedProperty.Rotation)
                return Vector4.Lerp(previous.Value, next.Value, t);
            var q = Rotations.Slerp(ToQuaternion(previous.Value), ToQuaternion(next.Value), t);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return Keys[^1].Value;
    }

    internal static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}

/// <summary>A call made when a playing clip passes <paramref name="Time"/> seconds, once in every loop.</summary>
public sealed record AnimationEvent(float Time, Action Callback, string Name = "");

/// <summary>Keyframed tracks and timed events under a name, played by an <see cref="Animator"/>.</summary>
public sealed class AnimationClip(string name)
{
    private float? length;

    public string Name { get; } = name;

    public bool Loop { get; set; }

    public List<AnimationTrack> Tracks { get; } = [];

    public List<AnimationEvent> Events { get; } = [];

    /// <summary>Seconds of one play; the time of the last key or event unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } set)
                return set;
            var last = 0f;
            foreach (var track in Tracks)
                last = track.Keys.Length == 0 ? last : MathF.Max(last, track.Keys[^1].Time);
            foreach (var e in Events)
                last = MathF.Max(last, e.Time);
            return last;
        }
        set => length = value;
    }

    public AnimationClip Track(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        Tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }

    public AnimationClip On(float time, Action callback, string name = "")
    {
        Events.Add(new AnimationEvent(time, callback, name));
        return this;
    }
}
