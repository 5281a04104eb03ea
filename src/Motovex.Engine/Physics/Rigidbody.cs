using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Body = Jitter2.Dynamics.RigidBody;

namespace Motovex.Engine.Physics;

/// <summary>
/// A body the solver moves. Its pose is its object's transform: written back after every step, and taken up as a
/// teleport when code moves the object between steps. Velocities are metres and radians per second in world space;
/// forces are written straight into the velocity, since the solver would apply them a step late.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3? inertia;
    private Vector3 centerOfMass;
    private bool isKinematic;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3? movePosition;
    private Quaternion? moveRotation;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            World?.RefreshMass(this);
        }
    }

    /// <summary>Principal moments in kg·m² about the centre of mass, in the object's frame; from the shapes when unset.</summary>
    public Vector3? Inertia
    {
        get => inertia;
        set
        {
            inertia = value;
            World?.RefreshMass(this);
        }
    }

    /// <summary>The centre of mass in the object's frame, metres. The solver's body sits there.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            var pose = (Position, Rotation);
            centerOfMass = value;
            World?.RebuildShapes(this, pose.Position, pose.Rotation);
        }
    }

    /// <summary>Share of the velocity lost per second (v *= 1 - drag * dt).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Moved only by code (<see cref="MovePosition"/>), it pushes dynamic bodies and is not pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Body is not null)
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    /// <summary>May fall asleep when at rest. Cars never do: a sleeping car would miss its own gravity.</summary>
    public bool CanSleep { get; set; } = true;

    public Vector3 Velocity
    {
        get => Body is null ? velocity : Body.Velocity.ToNumerics();
        set
        {
            if (!PhysicsWorld.Refuse(value, this, "velocity"))
                SetVelocity(value);
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity.ToNumerics();
        set
        {
            if (PhysicsWorld.Refuse(value, this, "angular velocity"))
                return;
            angularVelocity = value;
            if (Body is not null)
                Body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The object's world position (not the centre of mass).</summary>
    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(centerOfMass, Transform.Rotation);

    internal Body? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal List<Collider> Colliders { get; } = [];

    internal List<WheelCollider> Wheels { get; } = [];

    /// <summary>The pose last written to the transform; any other pose found there was set by code.</summary>
    internal Vector3 WrittenPosition { get; set; }

    internal Quaternion WrittenRotation { get; set; }

    internal Vector3? PendingMovePosition => movePosition;

    internal Quaternion? PendingMoveRotation => moveRotation;

    /// <summary>Where the road says up is, for the levelling aid of a car with its wheels off the ground; zero for none.</summary>
    public Vector3 LevellingUp { get; set; }

    /// <summary>Moves the body to the position at the next step; a kinematic body sweeps there and pushes what it meets.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!PhysicsWorld.Refuse(position, this, "position"))
            movePosition = position;
    }

    /// <summary>Turns the body to the rotation at the next step, keeping its velocities and contacts.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (MathEx.IsFinite(rotation))
            moveRotation = Quaternion.Normalize(rotation);
        else
            Log.Warning($"Refused a rotation that is not a number for '{Name}'.");
    }

    internal void ClearMoves()
    {
        movePosition = null;
        moveRotation = null;
    }

    /// <summary>Places the body at once, as a teleport: it is drawn there without sweeping and keeps its velocities.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        if (PhysicsWorld.Refuse(position, this, "position") || !MathEx.IsFinite(rotation))
            return;
        Transform.SetPositionAndRotation(position, Quaternion.Normalize(rotation));
        movePosition = null;
        moveRotation = null;
        World?.TakePoseFromTransform(this);
        SceneObject.GetComponent<InterpolatedMotion>()?.Snap();
    }

    protected internal override void OnEnable()
    {
        World = Engine.Physics;
        World.Add(this);
    }

    protected internal override void OnDisable() => Engine.Physics.Remove(this);

    internal JSymmetricMatrix LocalInertia(float forMass) =>
        inertia is { } moments ? new JSymmetricMatrix(moments.X, 0, 0, moments.Y, 0, moments.Z) : JSymmetricMatrix.CreateScale(forMass / 6f, forMass / 6f, forMass / 6f);
}
