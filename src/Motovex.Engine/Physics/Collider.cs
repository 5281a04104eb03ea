using System.Numerics;
using Jitter2.Collision.Shapes;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Physics;

/// <summary>
/// A solid (or, as a trigger, a sensing) shape. On an object under a <see cref="Rigidbody"/> it moves with that body;
/// otherwise it is static where its object stands when it is switched on. Its layer and tag are its object's.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;

    /// <summary>Senses overlaps, reported to <see cref="ITriggerHandler"/>s, and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            World?.MarkChanged(this);
        }
    }

    /// <summary>Friction of the surface, 0 to 1. The solver keeps one friction per body: the last collider attached sets it.</summary>
    public float Friction { get; set; } = 0.5f;

    public int Layer => SceneObject.Layer;

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>The body this collider moves with; null while it is static.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>Numbered by the world in order of attachment; orders contact reports the same in every run.</summary>
    internal int Id { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>A static mesh's triangles as the broad phase sees them, in place of <see cref="Shapes"/>.</summary>
    internal List<SurfacePatch> Patches { get; } = [];

    /// <summary>The static body of a collider without a rigid body.</summary>
    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }

    /// <summary>Builds the solver shapes; <paramref name="toFrame"/> takes the object's frame to the body's, whose origin lies at <paramref name="origin"/>.</summary>
    internal abstract void CreateShapes(List<RigidBodyShape> shapes, Matrix4x4 toFrame, Vector3 origin);

    protected internal override void OnEnable()
    {
        World = Engine.Physics;
        World.MarkChanged(this);
    }

    protected internal override void OnDisable() => Engine.Physics.Detach(this);

    /// <summary>Call after changing the size or centre so that the solver sees the new shape.</summary>
    public void Refresh() => World?.MarkChanged(this);

    internal static RigidBodyShape Place(RigidBodyShape shape, Matrix4x4 toFrame, Vector3 centre, Vector3 origin)
    {
        var position = Vector3.Transform(centre, toFrame) - origin;
        Matrix4x4.Decompose(toFrame, out _, out var rotation, out _);
        if (position.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.999999f)
            return shape;
        return new TransformedShape(shape, position.ToJ(), rotation.ToJMatrix());
    }

    internal static float Scale(Matrix4x4 toFrame) => new Vector3(toFrame.M11, toFrame.M12, toFrame.M13).Length();
}
