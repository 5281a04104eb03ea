using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Props;

/// <summary>Blades that turn about the prop's forward axis in physics steps, from a random start angle.</summary>
public sealed class WindTurbine : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 40f;

    /// <summary>Degrees.</summary>
    public float startAngle;

    /// <summary>Authored and not read: every turbine starts at a random angle.</summary>
    public bool randomizeStartAngle = true;

    public Rigidbody? bladeRigidbody;

    /// <summary>The turn of one physics step.</summary>
    public Quaternion rotate = Quaternion.Identity;

    protected override void Awake()
    {
        startAngle = Engine.Random.Range(0f, 360f);
        var axis = Transform.Forward;
        if (bladeRigidbody is not null)
            bladeRigidbody.SetPose(bladeRigidbody.Position, Rotations.AngleAxis(startAngle, axis) * bladeRigidbody.Rotation);
        rotate = Rotations.AngleAxis(speed * Engine.Time.FixedDeltaTime, axis);
    }

    protected override void FixedUpdate() => bladeRigidbody?.MoveRotation(rotate * bladeRigidbody.Rotation);
}
