using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Physics;

/// <summary>
/// A wheel as a ray-cast spring under its body. Its object stands at the top of the suspension's travel; the ray starts
/// <see cref="RayLift"/> above that, so a wheel already sunk into a kerb still finds the surface. Forces go straight
/// into the body's velocities, before the solver's step.
/// </summary>
public sealed partial class WheelCollider : Component
{
    private WheelHit groundHit;
    private float hitDistance;
    private float spinDegrees;

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>Travel of the suspension, metres; beyond it an impulse bump stop takes over.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Newtons per metre of compression.</summary>
    public float Spring { get; set; } = 60_000f;

    /// <summary>Newtons per metre per second of compression speed.</summary>
    public float Damper { get; set; } = 4_500f;

    /// <summary>Metres above the top of travel where the ray starts.</summary>
    public float RayLift { get; set; } = 0.404f;

    /// <summary>How far past full extension the wheel still counts as touching and pulls the car down, metres.</summary>
    public float AdhesionReach { get; set; } = 0.4f;

    /// <summary>The most the spring may pull towards the road in that reach, newtons.</summary>
    public float AdhesionPull { get; set; } = 20_000f;

    /// <summary>Share of the side slip the tyre cancels in one step.</summary>
    public float SideGrip { get; set; } = 0.3f;

    /// <summary>The side force may reach this share of the wheel's load.</summary>
    public float SideGripLoadShare { get; set; } = 0.5f;

    /// <summary>Degrees about the body's up, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Newton-metres driving the wheel forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton-metres holding the wheel.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>The layers the wheel stands on.</summary>
    public int GroundMask { get; set; } = Layers.AllLayers;

    /// <summary>Touching the ground, the adhesion reach included.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Touching and pushed into its travel.</summary>
    public bool IsCompressed { get; private set; }

    /// <summary>Metres of travel used; negative in the adhesion reach.</summary>
    public float Compression { get; private set; }

    /// <summary>Revolutions per minute of the wheel's roll.</summary>
    public float Rpm { get; private set; }

    public Rigidbody? AttachedRigidbody { get; private set; }

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return IsGrounded;
    }

    /// <summary>Where the wheel's model goes: its centre on the suspension, turned by steering and roll.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var bodyRotation = AttachedRigidbody?.Rotation ?? Transform.Rotation;
        var up = bodyRotation.Up();
        var drop = IsGrounded ? Math.Clamp(hitDistance - RayLift - Radius, 0f, SuspensionDistance) : SuspensionDistance;
        position = Transform.Position - up * drop;
        rotation = bodyRotation * Steer(SteerAngle) * Quaternion.CreateFromAxisAngle(Vectors.Right, spinDegrees * MathEx.Deg2Rad);
    }

    /// <summary>The turn of a steering angle: positive degrees swing the wheel's front to the right.</summary>
    internal static Quaternion Steer(float degrees) => Quaternion.CreateFromAxisAngle(Vectors.Up, degrees * MathEx.Deg2Rad);

    protected internal override void OnEnable()
    {
        AttachedRigidbody = GetComponentInParent<Rigidbody>();
        AttachedRigidbody?.Wheels.Add(this);
    }

    protected internal override void OnDisable()
    {
        AttachedRigidbody?.Wheels.Remove(this);
        AttachedRigidbody = null;
        IsGrounded = IsCompressed = false;
    }

    internal static void StepWheels(Rigidbody body, float seconds)
    {
        var wheels = body.Wheels;
        if (wheels.Count == 0 || body.IsKinematic || body.Body is null)
            return;
        // Every wheel reads the body as the step found it, so no wheel's push depends on the order of the wheels.
        for (var i = 0; i < wheels.Count; i++)
            wheels[i].Sense(body, seconds);
        var compressed = 0;
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].Push(body, wheels.Count, seconds);
            if (wheels[i].IsCompressed)
                compressed++;
        }
        if (compressed < 3)
            Level(body);
    }
}
