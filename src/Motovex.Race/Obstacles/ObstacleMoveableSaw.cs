using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;

namespace Motovex.Race.Obstacles;

/// <summary>A spinning saw that slides to and fro across the road on a clock of its own.</summary>
public sealed class ObstacleMoveableSaw : ObstacleController
{
    /// <summary>The obstacle clock's advance per physics step, whatever the step's length.</summary>
    public const float ClockStep = 0.018f;

    /// <summary>Degrees the saw spins each physics step.</summary>
    public const float SpinDegreesPerStep = 4f;

    /// <summary>Amplitude of the slide in half-widths, as the opponents see it.</summary>
    public float lateralRatio = 1f;

    public Rigidbody? moveRigidbody;

    /// <summary>Metres of the slide either side of the centre.</summary>
    public float lateralOffset;

    /// <summary>Metres right of the centre where the slide starts.</summary>
    public float startLateral;

    /// <summary>Radians of slide phase per unit of the obstacle clock.</summary>
    public float speed = 1f;

    public float time;

    public Vector3 right;

    public Vector3 startPosition;

    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Radians.</summary>
    public float startAngle;

    public ObstacleMoveableSaw()
    {
        enterDistance = 50f;
        exitDistance = 10f;
    }

    protected override void Start()
    {
        base.Start();
        var share = lateralOffset != 0f ? startLateral / lateralOffset : 0f;
        startAngle = MathF.Acos(MathEx.Clamp01(share));
        avoidData.lateralOffsetNormalizedSafeRanges = new FloatRange[2];
        if (moveRigidbody is not null)
            startPosition = moveRigidbody.Position;
        right = Transform.Right;
        rotation = Rotations.AngleAxis(SpinDegreesPerStep, Transform.Up);
    }

    protected override void FixedUpdate()
    {
        if (moveRigidbody is not null)
        {
            moveRigidbody.MovePosition(startPosition + right * (lateralOffset * MathF.Cos(speed * time + startAngle)));
            moveRigidbody.MoveRotation(rotation * moveRigidbody.Rotation);
        }
        time += ClockStep;
    }

    public override bool Moves => true;

    public override AvoidObstacleData GetAvoidData(float arriveTime) =>
        MovingObstaclePrediction.Write(avoidData, lateralRatio * MathF.Cos(speed * (time + arriveTime) + startAngle));
}
