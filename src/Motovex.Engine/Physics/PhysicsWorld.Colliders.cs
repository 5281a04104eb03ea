/*
 * Turns colliders into solver shapes and takes them out again. MarkChanged only queues a collider;
 * ApplyChanges later detaches each queued one and attaches it afresh if it is still active, so a
 * change is always a full rebuild. Attach picks one of three forms: shapes on a parent rigid body,
 * shapes on a static body of the collider's own, or patches for a static mesh. Detach undoes
 * whichever form it finds.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Motovex.Engine.Diagnostics;
using Body = Jitter2.Dynamics.RigidBody;

namespace Motovex.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void MarkChanged(Collider collider)
    {
        if (!changed.Contains(collider))
            changed.Add(collider);
    }

    private void ApplyChanges()
    {
        if (changed.Count == 0)
            return;
        // Taken out of the list first: detaching removes a collider from it, which would skip the next one.
        applying.AddRange(changed);
        changed.Clear();
        foreach (var collider in applying)
        {
            Detach(collider);
            if (collider.IsActiveAndEnabled)
                Attach(collider);
        }
        applying.Clear();
    }

    private void Attach(Collider collider)
    {
        // Zero means no id yet; once given, the id survives later rebuilds.
        if (collider.Id == 0)
            collider.Id = nextColliderId++;
        var rigidbody = collider.SceneObject.GetComponentInParent<Rigidbody>();
        // A Rigidbody with no solver body counts as none, so the collider becomes static until Add
        // marks it changed and it moves over.
        if (rigidbody?.Body is null)
            rigidbody = null;
        Body body;
        System.Numerics.Matrix4x4 toFrame;
        if (rigidbody is not null)
        {
            body = rigidbody.Body!;
            var rootToWorld = System.Numerics.Matrix4x4.CreateFromQuaternion(rigidbody.Transform.Rotation) *
                              System.Numerics.Matrix4x4.CreateTranslation(rigidbody.Transform.Position);
            System.Numerics.Matrix4x4.Invert(rootToWorld, out var worldToRoot);
            // The body's frame leaves out scale, so the collider's scale stays in the matrix. With
            // no rotation, a collider at x = 5 under a body at x = 3 gets an offset of 2.
            toFrame = collider.Transform.LocalToWorld * worldToRoot;
        }
        else
        {
            body = world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Damping = (0f, 0f);
            body.Tag = collider;
            var pose = collider.Transform;
            body.Position = pose.Position.ToJ();
            body.Orientation = pose.Rotation.ToJ();
            toFrame = StaticFrame(pose);
            collider.StaticBody = body;
        }
        if (!IsFinite(toFrame))
        {
            Log.Warning($"'{collider.Name}' stands at a pose that is not a number; its collider stays off.");
            // The static body was created before the check, so it has to be taken out again here.
            if (collider.StaticBody is not null)
            {
                world.Remove(collider.StaticBody);
                collider.StaticBody = null;
            }
            return;
        }
        shapeBuffer.Clear();
        collider.CreateShapes(shapeBuffer, toFrame, rigidbody?.CenterOfMass ?? Vector3.Zero);
        collider.AttachedRigidbody = rigidbody;
        if (shapeBuffer.Count == 0)
            return;
        body.Friction = collider.Friction;
        // Only a static mesh is cut into patches. It leaves Shapes and collidersByShape empty, as
        // each patch names its collider itself.
        if (rigidbody is null && collider is MeshCollider)
        {
            AttachSurface(collider, body);
            return;
        }
        collider.Shapes.AddRange(shapeBuffer);
        foreach (var shape in shapeBuffer)
            collidersByShape[shape.ShapeId] = collider;
        // Preserve keeps the shapes from setting the body's mass; RefreshMass takes it from the
        // Rigidbody.
        body.AddShapes(shapeBuffer, MassInertiaUpdateMode.Preserve);
        if (rigidbody is not null)
        {
            rigidbody.Colliders.Add(collider);
            RefreshMass(rigidbody);
        }
        else
        {
            // A static shape never moves, so the broad phase need not look at its box again every step.
            foreach (var shape in shapeBuffer)
                world.DynamicTree.DeactivateProxy(shape);
        }
    }

    /// <summary>
    /// What a static collider's own frame is to its body, which stands at the object's position and rotation: its
    /// scale alone, as a rule.
    /// </summary>
    internal static System.Numerics.Matrix4x4 StaticFrame(Scenes.Transform pose)
    {
        var rootToWorld = System.Numerics.Matrix4x4.CreateFromQuaternion(pose.Rotation) * System.Numerics.Matrix4x4.CreateTranslation(pose.Position);
        System.Numerics.Matrix4x4.Invert(rootToWorld, out var worldToRoot);
        return pose.LocalToWorld * worldToRoot;
    }

    /// <summary>A static mesh's triangles enter the broad phase as patches, which never move and so are never revisited.</summary>
    private void AttachSurface(Collider collider, Body body)
    {
        var triangles = new TriangleShape[shapeBuffer.Count];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = (TriangleShape)shapeBuffer[i];
        collider.Patches.AddRange(SurfacePatch.Cut(collider, body, triangles));
        foreach (var patch in collider.Patches)
            world.DynamicTree.AddProxy(patch, active: false);
    }

    /// <summary>
    /// Also cancels a queued rebuild, so a caller that wants the collider back must mark it changed
    /// after this call, as Remove does.
    /// </summary>
    internal void Detach(Collider collider)
    {
        changed.Remove(collider);
        contacts.Forget(collider);
        if (collider.Shapes.Count > 0)
        {
            var body = collider.StaticBody ?? collider.AttachedRigidbody?.Body;
            foreach (var shape in collider.Shapes)
                collidersByShape.Remove(shape.ShapeId);
            // A static body's shapes go with the body below; a rigid body lives on, so its shapes
            // are removed one collider at a time.
            if (body is not null && collider.StaticBody is null)
                body.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
            collider.Shapes.Clear();
        }
        foreach (var patch in collider.Patches)
            world.DynamicTree.RemoveProxy(patch);
        collider.Patches.Clear();
        if (collider.StaticBody is not null)
        {
            world.Remove(collider.StaticBody);
            collider.StaticBody = null;
        }
        collider.AttachedRigidbody?.Colliders.Remove(collider);
        collider.AttachedRigidbody = null;
    }

    /// <summary>
    /// Shapes are placed relative to the centre of mass, so moving it means rebuilding them. The
    /// object keeps the given pose while the solver's body shifts: unrotated at y = 1, a centre
    /// moved from 0 to 0.3 puts the body at y = 1.3.
    /// </summary>
    internal void RebuildShapes(Rigidbody rigidbody, Vector3 position, Quaternion rotation)
    {
        if (rigidbody.Body is null)
            return;
        foreach (var collider in rigidbody.Colliders.ToArray())
            MarkChanged(collider);
        ApplyChanges();
        rigidbody.Transform.SetPositionAndRotation(position, rotation);
        TakePoseFromTransform(rigidbody);
    }
}
