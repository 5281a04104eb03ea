using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Props;

/// <summary>
/// Turns a decoration about one axis each frame: x, else y, else z (z when no flag is set). Road blocks that turn
/// block only physically; no opponent plans round them.
/// </summary>
public sealed class Obstacle_rota : Component
{
    public bool x;

    public bool y;

    public bool z;

    /// <summary>Degrees.</summary>
    public Vector3 angle;

    /// <summary>Degrees per second.</summary>
    public int speed;

    /// <summary>Set: the angles are written as world angles; clear: as local ones.</summary>
    public bool local;

    protected override void Start() => angle = EulerAngles.Of(Transform.Rotation);

    protected override void Update()
    {
        angle = RotatingProp.Advance(angle, x, y, Engine.Time.DeltaTime * speed);
        if (local)
            Transform.Rotation = Rotations.Euler(angle);
        else
            Transform.LocalRotation = Rotations.Euler(angle);
    }
}
