using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Physics;

public sealed partial class WheelCollider
{
    private const float LevellingBlend = 0.4f;
    private const float LevellingGain = 15f;
    private const float LevellingMaxRate = 6f;

    private RaycastHit senseHit;
    private float senseForce;
    private float closingSpeed;
    private bool wasGrounded;

    /// <summary>Casts the wheel's ray and works out the spring and damper force, without touching the body yet.</summary>
    private void Sense(Rigidbody body, float seconds)
    {
        var up = body.Rotation.Up();
        var origin = Transform.Position + up * RayLift;
        var restLength = RayLift + SuspensionDistance + Radius;
        var previous = Compression;
        wasGrounded = IsGrounded;
        if (!Engine.Physics.Raycast(origin, -up, restLength + AdhesionReach, GroundMask, body, out senseHit))
        {
            IsGrounded = IsCompressed = false;
            Compression = 0f;
            groundHit = default;
            senseForce = 0f;
            spinDegrees = MathEx.Repeat(spinDegrees + Rpm * 6f * seconds, 360f);
            return;
        }
        hitDistance = senseHit.Distance;
        Compression = restLength - senseHit.Distance;
        IsGrounded = true;
        IsCompressed = Compression > 0f;
        // The damper follows the change of compression between steps; on first touch, the speed at which the body meets the ground.
        closingSpeed = wasGrounded
            ? (Compression - previous) / seconds
            : -Vector3.Dot(body.GetPointVelocity(senseHit.Point) - GroundVelocity(senseHit), up);
        var force = Spring * Compression + Damper * closingSpeed;
        senseForce = Compression >= 0f ? MathF.Max(force, 0f) : Math.Clamp(force, -AdhesionPull, 0f);
    }

    private static Vector3 GroundVelocity(RaycastHit hit) => hit.Rigidbody?.GetPointVelocity(hit.Point) ?? Vector3.Zero;

    /// <summary>Applies the spring, the bump stop, and the tyre's drive and grip.</summary>
    private void Push(Rigidbody body, int wheelCount, float seconds)
    {
        if (!IsGrounded)
            return;
        var up = body.Rotation.Up();
        var massShare = body.Mass / wheelCount;
        var impulse = senseForce * seconds;
        if (Compression > SuspensionDistance)
        {
            var closing = -Vector3.Dot(body.GetPointVelocity(senseHit.Point) - GroundVelocity(senseHit), up);
            if (closing > 0f)
                impulse += closing * massShare;
        }
        body.AddImpulseAtPosition(up * impulse, senseHit.Point);
        Drive(body, senseHit, up, massShare, MathF.Max(senseForce, 0f), GroundVelocity(senseHit), seconds);
    }

    /// <summary>Motor, brake and side grip, applied level with the centre of mass so they neither pitch nor roll the car.</summary>
    private void Drive(Rigidbody body, RaycastHit hit, Vector3 up, float massShare, float load, Vector3 groundVelocity, float seconds)
    {
        var steered = body.Rotation * Steer(SteerAngle);
        var forward = Vectors.ProjectOnPlane(steered.Forward(), hit.Normal).NormalizedOrZero();
        var side = Vector3.Cross(hit.Normal, forward).NormalizedOrZero();
        var point = hit.Point + up * Vector3.Dot(body.WorldCenterOfMass - hit.Point, up);
        var velocity = body.GetPointVelocity(point) - groundVelocity;
        var forwardSpeed = Vector3.Dot(velocity, forward);
        var sideSpeed = Vector3.Dot(velocity, side);
        var sideImpulse = -SideGrip * sideSpeed * massShare;
        var sideLimit = SideGripLoadShare * load * seconds;
        sideImpulse = Math.Clamp(sideImpulse, -sideLimit, sideLimit);
        var driveImpulse = MotorTorque / Radius * seconds;
        if (BrakeTorque > 0f)
        {
            var brake = MathF.Min(BrakeTorque / Radius * seconds, MathF.Abs(forwardSpeed) * massShare);
            driveImpulse -= MathF.Sign(forwardSpeed) * brake;
        }
        body.AddImpulseAtPosition(side * sideImpulse + forward * driveImpulse, point);
        Rpm = forwardSpeed / (2f * MathF.PI * Radius) * 60f;
        spinDegrees = MathEx.Repeat(spinDegrees + Rpm * 6f * seconds, 360f);
        groundHit = new WheelHit(hit.Point, hit.Normal, load, forwardSpeed, sideSpeed, hit.Collider);
    }

    /// <summary>
    /// Turns a car with its wheels off the ground towards the road's up, blending its pitch and roll rate; without it a
    /// car that lands on its roof stays there.
    /// </summary>
    private static void Level(Rigidbody body)
    {
        var target = body.LevellingUp.NormalizedOrZero();
        if (target == Vector3.Zero)
            return;
        var up = body.Rotation.Up();
        var axis = Vector3.Cross(up, target);
        var sine = axis.Length();
        var angle = MathF.Atan2(sine, Vector3.Dot(up, target));
        var wanted = sine > 1e-6f ? axis / sine * MathF.Min(angle * LevellingGain, LevellingMaxRate) : Vector3.Zero;
        var spin = body.AngularVelocity;
        var yaw = up * Vector3.Dot(spin, up);
        var tilt = spin - yaw;
        tilt += (wanted - tilt) * LevellingBlend;
        body.AngularVelocity = yaw + tilt;
    }
}
