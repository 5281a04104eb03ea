using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Props;

/// <summary>Turns a decoration about one axis each frame (x, else y, else z) and sets its world rotation from the angles.</summary>
public sealed class Rota_Obstacle : Component
{
    public bool x;

    public bool y;

    public bool z;

    /// <summary>Degrees.</summary>
    public Vector3 angle;

    /// <summary>Degrees per second.</summary>
    public int speed;

    protected override void Start() => angle = EulerAngles.Of(Transform.Rotation);

    protected override void Update()
    {
        angle = RotatingProp.Advance(angle, x, y, Engine.Time.DeltaTime * speed);
        Transform.Rotation = Rotations.Euler(angle);
    }
}
