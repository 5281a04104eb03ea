using System.Numerics;
using Jitter2.Collision;

namespace Motovex.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Metres a missed ray is moved aside for its second look.</summary>
    private const float EdgeNudge = 1e-4f;

    private static readonly Vector3 EdgeNudgeAxis = Vector3.Normalize(new Vector3(0.37f, 0.81f, 0.45f));

    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private int rayMask;
    private Rigidbody? rayIgnores;

    /// <summary>
    /// The nearest solid collider on a layer of <paramref name="layerMask"/> that the ray meets within
    /// <paramref name="maxDistance"/> metres. Triggers are not seen, nor the back faces of mesh triangles.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, layerMask, null, out hit);

    /// <summary>As <see cref="Raycast(Vector3, Vector3, float, int, out RaycastHit)"/>, passing through the colliders of one body.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Rigidbody? ignore, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
            return false;
        ApplyChanges();
        var unit = direction / length;
        rayMask = layerMask;
        rayIgnores = ignore;
        var found = world.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), maxDistance, rayFilter, null, out var proxy, out var normal, out var lambda);
        if (!found)
        {
            // A ray exactly along the edge between two triangles slips between them: look again a hair to the side.
            var side = Vector3.Cross(unit, EdgeNudgeAxis);
            side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
            found = world.DynamicTree.RayCast((origin + side * EdgeNudge).ToJ(), unit.ToJ(), maxDistance, rayFilter, null, out proxy, out normal, out lambda);
        }
        rayIgnores = null;
        if (!found || proxy is null || ColliderOf(proxy) is not { } collider)
            return false;
        hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, collider);
        return true;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        var collider = ColliderOf(proxy);
        return collider is not null && !collider.IsTrigger && (rayMask & (1 << collider.Layer)) != 0 &&
               (rayIgnores is null || collider.AttachedRigidbody != rayIgnores);
    }
}
