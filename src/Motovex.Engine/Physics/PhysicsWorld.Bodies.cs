/*
 * Carries poses between scene transforms and solver bodies around a physics step. Step calls
 * PrepareBody before the solver runs, to take up teleports, pending moves and drag, and FinishBody
 * afterwards, to write the result back. The solver's body sits at the centre of mass, so the
 * rotated CenterOfMass is added on the way in and subtracted on the way out. WrittenPosition and
 * WrittenRotation hold the last pose both sides shared; a transform that differs from them
 * overrides the solver.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Puts the body's solver pose where its transform now stands, dropping cached contacts and sweeps.</summary>
    internal void TakePoseFromTransform(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body is null)
            return;
        var rotation = rigidbody.Transform.Rotation;
        var position = rigidbody.Transform.Position + Vector3.Transform(rigidbody.CenterOfMass, rotation);
        if (!MathEx.IsFinite(position) || !MathEx.IsFinite(rotation))
        {
            Log.Warning($"Refused a pose that is not a number for '{rigidbody.Name}'.");
            // The solver's pose replaces the bad one, which would otherwise differ from the
            // written pose and be refused again each step.
            WriteBack(rigidbody);
            return;
        }
        body.Position = position.ToJ();
        body.Orientation = rotation.ToJ();
        rigidbody.WrittenPosition = rigidbody.Transform.Position;
        rigidbody.WrittenRotation = rigidbody.Transform.Rotation;
    }

    private void PrepareBody(Rigidbody rigidbody, float seconds)
    {
        var body = rigidbody.Body!;
        if (rigidbody.Transform.Position != rigidbody.WrittenPosition || rigidbody.Transform.Rotation != rigidbody.WrittenRotation)
            TakePoseFromTransform(rigidbody);
        // The turn comes before the move, because the move rotates the centre of mass by the
        // body's new orientation.
        if (rigidbody.PendingMoveRotation is { } turn)
            body.Orientation = turn.ToJ();
        if (rigidbody.PendingMovePosition is { } target)
        {
            var now = body.Position.ToNumerics() - Vector3.Transform(rigidbody.CenterOfMass, body.Orientation.ToNumerics());
            // A kinematic body gets the velocity that covers the gap in one step: 0.5 m in 0.02 s
            // is 25 m/s. A dynamic one is placed there directly.
            if (rigidbody.IsKinematic)
                body.Velocity = ((target - now) / seconds).ToJ();
            else
                body.Position = (target + Vector3.Transform(rigidbody.CenterOfMass, body.Orientation.ToNumerics())).ToJ();
        }
        else if (rigidbody.IsKinematic && rigidbody.PendingMoveRotation is null)
        {
            body.Velocity = Jitter2.LinearMath.JVector.Zero;
        }
        if (!rigidbody.IsKinematic)
            ApplyDrag(rigidbody, body, seconds);
        GuardAgainstNaN(rigidbody, body);
    }

    private static void ApplyDrag(Rigidbody rigidbody, RigidBody body, float seconds)
    {
        // Clamping stops a large drag from reversing the motion: over 0.02 s, drag 2 keeps 0.96 of
        // the velocity, while drag 60 gives -0.2 and so 0.
        var linear = MathEx.Clamp01(1f - rigidbody.Drag * seconds);
        var angular = MathEx.Clamp01(1f - rigidbody.AngularDrag * seconds);
        if (linear < 1f)
            body.Velocity *= linear;
        if (angular < 1f)
            body.AngularVelocity *= angular;
    }

    private void FinishBody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        // The sweep velocity served this step only. ClearMoves has to follow, since this test
        // needs the pending move.
        if (rigidbody.IsKinematic && rigidbody.PendingMovePosition is not null)
            body.Velocity = Jitter2.LinearMath.JVector.Zero;
        rigidbody.ClearMoves();
        // Checked before the write-back, which would otherwise copy a NaN pose into the transform.
        GuardAgainstNaN(rigidbody, body);
        WriteBack(rigidbody);
    }

    /// <summary>Puts a body that has gone to infinity or NaN back at its last good pose, at rest.</summary>
    private void GuardAgainstNaN(Rigidbody rigidbody, RigidBody body)
    {
        if (MathEx.IsFinite(body.Position.ToNumerics()) && MathEx.IsFinite(body.Orientation.ToNumerics()) &&
            MathEx.IsFinite(body.Velocity.ToNumerics()) && MathEx.IsFinite(body.AngularVelocity.ToNumerics()))
            return;
        Log.Warning($"'{rigidbody.Name}' left the numbers; put back at its last pose, at rest.");
        body.Velocity = Jitter2.LinearMath.JVector.Zero;
        body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        var rotation = MathEx.IsFinite(rigidbody.WrittenRotation) ? rigidbody.WrittenRotation : Quaternion.Identity;
        var position = MathEx.IsFinite(rigidbody.WrittenPosition) ? rigidbody.WrittenPosition : Vector3.Zero;
        body.Orientation = rotation.ToJ();
        body.Position = (position + Vector3.Transform(rigidbody.CenterOfMass, rotation)).ToJ();
    }

    private static void WriteBack(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body is null)
            return;
        var rotation = Quaternion.Normalize(body.Orientation.ToNumerics());
        var position = body.Position.ToNumerics() - Vector3.Transform(rigidbody.CenterOfMass, rotation);
        rigidbody.Transform.SetPositionAndRotation(position, rotation);
        // Read back from the transform, not taken from the locals, because later checks compare
        // for exact equality with what it returns.
        rigidbody.WrittenPosition = rigidbody.Transform.Position;
        rigidbody.WrittenRotation = rigidbody.Transform.Rotation;
    }
}
