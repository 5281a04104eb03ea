using System.Numerics;

namespace Motovex.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Adds a force in newtons for one step: the velocity changes now by F dt / m.</summary>
    public void AddForce(Vector3 force) => AddVelocity(force * (Engine.Time.FixedDeltaTime / mass));

    /// <summary>Adds an impulse in N·s at a world point.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (PhysicsWorld.Refuse(impulse, this, "impulse") || isKinematic)
            return;
        if (Body is null)
        {
            velocity += impulse / mass;
            return;
        }
        var j = impulse.ToJ();
        var p = worldPoint.ToJ();
        Body.ApplyImpulse(j, p, true);
    }

    public void AddVelocity(Vector3 change)
    {
        if (!PhysicsWorld.Refuse(change, this, "velocity"))
            SetVelocity(Velocity + change);
    }

    /// <summary>The velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Velocities as the step began, before the solver resolved its contacts: what a collision report tells.</summary>
    internal Vector3 StepStartVelocity { get; private set; }

    internal Vector3 StepStartAngularVelocity { get; private set; }

    internal void RecordStepStart()
    {
        StepStartVelocity = Velocity;
        StepStartAngularVelocity = AngularVelocity;
    }

    internal Vector3 StepStartPointVelocity(Vector3 worldPoint) =>
        StepStartVelocity + Vector3.Cross(StepStartAngularVelocity, worldPoint - WorldCenterOfMass);

    private void SetVelocity(Vector3 value)
    {
        velocity = value;
        if (Body is not null)
            Body.Velocity = value.ToJ();
    }
}
