using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Race.Vehicles;

/// <summary>
/// Drives a car's four wheel colliders each physics step: drag, steering, engine torque by speed, boost, down force
/// and the engine sound's revs. The road-following movement writes <see cref="steering"/>; the controllers switch
/// throttle and boost.
/// </summary>
public sealed class WheelVehicle : Component
{
    /// <summary>0 and 1 on the body's wheel points, 2 and 3 their mirror images.</summary>
    public WheelCollider[] driveWheel = [];

    /// <summary>The steered wheels: drive wheels 0 and 2.</summary>
    public WheelCollider[] turnWheel = [];

    /// <summary>Newton-metres by forward speed in km/h.</summary>
    public AnimationCurve motorTorque = new(
        new Keyframe(0f, 200f, 2f, 2f), new Keyframe(50f, 300f, 2f, -2f), new Keyframe(200f, 0f, -2f, -2f));

    public float diffGearing = 4f;

    /// <summary>Share of the remaining steering angle closed per step.</summary>
    public float steerSpeed = 0.2f;

    public Transform? centerOfMass;

    /// <summary>Degrees; the steering goal.</summary>
    public float steering;

    /// <summary>Newtons forward while boosting.</summary>
    public float boostForce = 5000f;

    /// <summary>Newtons down per km/h while grounded.</summary>
    public float downForce = 40f;

    public bool boosting;

    public VehicleBody? body;

    public Rigidbody? targetRigidbody;

    public bool isThrottle;

    public bool isBoosting;

    public bool isGrounded;

    /// <summary>The rendered frame of <see cref="isGrounded"/>.</summary>
    public int lastGroundCheck = -1;

    private const float IdleTorque = 0.001f;

    protected override void Awake()
    {
        targetRigidbody = GetComponent<Rigidbody>();
        if (body is not null && centerOfMass is not null && targetRigidbody is not null)
            targetRigidbody.CenterOfMass = centerOfMass.LocalPosition;
        foreach (var wheel in driveWheel)
            wheel.MotorTorque = IdleTorque;
    }

    public void UpdatePhysics()
    {
        if (targetRigidbody is null)
            return;
        var kmh = Transform.InverseTransformDirection(targetRigidbody.Velocity).Z * 3.6f;
        var grounded = IsGrounded();
        targetRigidbody.Drag = isThrottle ? (grounded ? 0.1f : 0f) : (grounded ? 0.55f : 0.01f);
        foreach (var wheel in turnWheel)
            wheel.SteerAngle += (steering - wheel.SteerAngle) * MathEx.Clamp01(steerSpeed);
        var torque = (grounded && isThrottle ? 1f : 0f) * motorTorque.Evaluate(kmh) * diffGearing / MathF.Max(driveWheel.Length, 1);
        foreach (var wheel in driveWheel)
            wheel.MotorTorque = torque;
        if (isBoosting)
            targetRigidbody.AddForce(Transform.Forward * boostForce);
        if (IsGrounded())
            targetRigidbody.AddForce(-Transform.Up * (kmh * downForce));
        if (body?.engineSound is { } sound)
            sound.EngineRPM += (kmh * 30f - sound.EngineRPM) * 0.1f;
    }

    /// <summary>Both steered wheels touch the ground; asked once per rendered frame, the same answer for its steps.</summary>
    public bool IsGrounded()
    {
        var frame = Engine.Time.FrameCount;
        if (lastGroundCheck == frame)
            return isGrounded;
        lastGroundCheck = frame;
        isGrounded = driveWheel.Length > 2 && driveWheel[0].IsGrounded && driveWheel[2].IsGrounded;
        return isGrounded;
    }

    public void SetCenterOfMass(Transform com)
    {
        centerOfMass = com;
        if (targetRigidbody is not null)
            targetRigidbody.CenterOfMass = com.LocalPosition;
    }

    public void Explode()
    {
        if (targetRigidbody is not null)
            targetRigidbody.Drag = 0.8f;
        body?.particleExplosion?.SetActive(true);
        Idle();
    }

    public void ResetState()
    {
        if (targetRigidbody is not null)
        {
            targetRigidbody.Velocity = default;
            targetRigidbody.AngularVelocity = default;
        }
        body?.particleExplosion?.SetActive(false);
        Idle();
        isThrottle = false;
        isBoosting = false;
    }

    private void Idle()
    {
        foreach (var wheel in driveWheel)
        {
            wheel.SteerAngle = IdleTorque;
            wheel.MotorTorque = IdleTorque;
        }
    }
}
