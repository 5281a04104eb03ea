using System.Numerics;

namespace Motovex.Engine.Physics;

/// <summary>
/// A contact as one of its two colliders sees it. The object is reused from step to step for the same pair: read it
/// inside the handler, do not keep it.
/// </summary>
public sealed class Collision
{
    internal readonly List<ContactPoint> points = [];

    /// <summary>This side's own collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>The collider touched.</summary>
    public Collider Collider { get; internal set; } = null!;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other side's velocity less this side's as the step began, metres per second, at the first contact point.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public ContactPoints Contacts => new(points);
}

/// <summary>The points of a contact, walked without allocating: a handler reads them every step.</summary>
public readonly struct ContactPoints(List<ContactPoint> points)
{
    public int Count => points.Count;

    public ContactPoint this[int index] => points[index];

    public List<ContactPoint>.Enumerator GetEnumerator() => points.GetEnumerator();
}
