using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Scenes;

/// <summary>
/// Put on an object that moves in physics steps (a car, the camera, a tag, an obstacle): it is drawn between the
/// poses of its last two steps, so the picture is smooth at any display rate. Poses are local, so an interpolated
/// child of an interpolated parent composes with it. A pose set by code between steps is drawn as it is.
/// </summary>
public sealed class InterpolatedMotion : Component
{
    private Vector3 previousPosition;
    private Quaternion previousRotation = Quaternion.Identity;
    private Vector3 currentPosition;
    private Quaternion currentRotation = Quaternion.Identity;
    private Vector3 heldPosition;
    private Quaternion heldRotation;
    private bool recorded;
    private bool applied;

    protected internal override void OnEnable()
    {
        Engine.Interpolation.Add(this);
        Snap();
    }

    protected internal override void OnDisable() => Engine.Interpolation.Remove(this);

    /// <summary>Forgets the previous step, so the next frame draws the object where it is, without sweeping.</summary>
    public void Snap()
    {
        currentPosition = previousPosition = Transform.LocalPosition;
        currentRotation = previousRotation = Transform.LocalRotation;
        recorded = true;
    }

    internal void Record()
    {
        if (!recorded)
        {
            Snap();
            return;
        }
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        currentPosition = Transform.LocalPosition;
        currentRotation = Transform.LocalRotation;
    }

    internal void Apply(float factor)
    {
        heldPosition = Transform.LocalPosition;
        heldRotation = Transform.LocalRotation;
        // Moved outside the physics step since the last one (placed by code): draw it where it is.
        if (heldPosition != currentPosition || heldRotation != currentRotation)
            Snap();
        Transform.LocalPosition = Vector3.Lerp(previousPosition, currentPosition, factor);
        Transform.LocalRotation = Rotations.Slerp(previousRotation, currentRotation, factor);
        applied = true;
    }

    internal void Restore()
    {
        if (!applied)
            return;
        Transform.LocalPosition = heldPosition;
        Transform.LocalRotation = heldRotation;
        applied = false;
    }
}
