using System.Numerics;

namespace Motovex.Engine.Physics;

/// <summary>Where a ray met a collider: the point and surface normal in world space, and metres from the origin.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
