using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Mathematics;
using Body = Jitter2.Dynamics.RigidBody;

namespace Motovex.Engine.Physics;

/// <summary>
/// The rigid-body world, stepped once per physics step. Deterministic: one thread, the solver's deterministic mode,
/// and every list walked in the order things were added, so the same run gives the same poses in any process. There
/// is no world gravity; whatever falls brings its own.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private static readonly TimeSpan NeverSleep = TimeSpan.FromDays(3650);

    private readonly World world;
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> changed = [];
    private readonly List<Collider> applying = [];
    private readonly Dictionary<ulong, Collider> collidersByShape = [];
    private readonly List<RigidBodyShape> shapeBuffer = [];
    private readonly ContactTracker contacts;
    private int nextColliderId = 1;

    public PhysicsWorld()
    {
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = Jitter2.LinearMath.JVector.Zero,
            AllowDeactivation = true,
        };
        contacts = new ContactTracker(this);
        world.BroadPhaseFilter = contacts;
        // Two static shapes never touch in the solver, and no static trigger senses the road it stands over: such a pair
        // is never kept, where otherwise every step would test the finish line against each triangle under it.
        // The solver's own rule (no pair within one body) is folded in, since the broad phase asks this of every pair it
        // keeps on every step.
        world.DynamicTree.Filter = static (a, b) => !(IsStatic(a) && IsStatic(b)) &&
                                                    (a is not RigidBodyShape { RigidBody: var bodyA } || b is not RigidBodyShape { RigidBody: var bodyB } || bodyA != bodyB);
        rayFilter = RayPreFilter;
    }

    public int StepCount { get; private set; }

    public LayerMatrix LayerMatrix { get; } = new();

    /// <summary>The solver itself, for tests that count what its broad phase keeps.</summary>
    internal World Solver => world;

    /// <summary>Bodies in the solver, static colliders' own included: what a long run must not pile up.</summary>
    public int SolverBodyCount => world.RigidBodies.Count;

    /// <summary>The rigid bodies in the order they were switched on.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    internal void Step(float seconds)
    {
        StepCount++;
        SyncTransforms();
        for (var i = 0; i < bodies.Count; i++)
            PrepareBody(bodies[i], seconds);
        for (var i = 0; i < bodies.Count; i++)
            WheelCollider.StepWheels(bodies[i], seconds);
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].RecordStepStart();
        contacts.BeginStep();
        world.Step(seconds, multiThread: false);
        for (var i = 0; i < bodies.Count; i++)
            FinishBody(bodies[i]);
        contacts.Report();
    }

    /// <summary>Takes up pending colliders and pose changes made by code, so rays see the world as it now is.</summary>
    public void SyncTransforms()
    {
        ApplyChanges();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Body is not null && (body.Transform.Position != body.WrittenPosition || body.Transform.Rotation != body.WrittenRotation))
                TakePoseFromTransform(body);
        }
    }

    internal void Add(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null)
            return;
        var body = world.CreateRigidBody();
        body.Tag = rigidbody;
        body.Damping = (0f, 0f);
        body.Friction = 0f;
        body.MotionType = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!rigidbody.CanSleep)
            body.DeactivationTime = NeverSleep;
        rigidbody.Body = body;
        bodies.Add(rigidbody);
        TakePoseFromTransform(rigidbody);
        RefreshMass(rigidbody);
        // Colliders under the body that woke before it are static until now.
        foreach (var collider in rigidbody.SceneObject.GetComponentsInChildren<Collider>())
            MarkChanged(collider);
        ApplyChanges();
    }

    internal void Remove(Rigidbody rigidbody)
    {
        if (rigidbody.Body is null)
            return;
        foreach (var collider in rigidbody.Colliders.ToArray())
        {
            Detach(collider);
            if (collider.IsActiveAndEnabled)
                MarkChanged(collider);
        }
        contacts.Forget(rigidbody);
        world.Remove(rigidbody.Body);
        rigidbody.Body = null;
        bodies.Remove(rigidbody);
    }

    internal void RefreshMass(Rigidbody rigidbody)
    {
        if (rigidbody.Body is null)
            return;
        var inertia = rigidbody.LocalInertia(rigidbody.Mass);
        rigidbody.Body.SetMassInertia(inertia, rigidbody.Mass, false);
    }

    private static bool IsStatic(IDynamicTreeProxy proxy) => proxy is SurfacePatch or RigidBodyShape { RigidBody.MotionType: MotionType.Static };

    private static bool IsFinite(System.Numerics.Matrix4x4 m) =>
        float.IsFinite(m.M11 + m.M12 + m.M13 + m.M21 + m.M22 + m.M23 + m.M31 + m.M32 + m.M33 + m.M41 + m.M42 + m.M43);

    /// <summary>The collider of a shape on <paramref name="body"/>: a static body is its collider's own, whatever the shape.</summary>
    internal Collider? ColliderOf(ulong shapeId, Body body) => body.Tag as Collider ?? collidersByShape.GetValueOrDefault(shapeId);

    /// <summary>
    /// The collider a shape of the tree belongs to. A static patch and a static collider's own body name it, which
    /// spares the broad phase and the rays a lookup for every piece of road they pass; a moving body's shapes are
    /// looked up.
    /// </summary>
    internal Collider? ColliderOf(IDynamicTreeProxy proxy) => proxy switch
    {
        SurfacePatch patch => patch.Collider,
        RigidBodyShape { RigidBody.Tag: Collider own } => own,
        RigidBodyShape shape => collidersByShape.GetValueOrDefault(shape.ShapeId),
        _ => null,
    };

    /// <summary>Logs and refuses a value that is not a number, which the solver would take silently and spread.</summary>
    internal static bool Refuse(Vector3 value, Rigidbody rigidbody, string what)
    {
        if (MathEx.IsFinite(value))
            return false;
        Log.Warning($"Refused a {what} that is not a number for '{rigidbody.Name}'.");
        return true;
    }

    public void Dispose() => world.Dispose();
}
