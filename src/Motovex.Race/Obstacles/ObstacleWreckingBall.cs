using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;

namespace Motovex.Race.Obstacles;

/// <summary>A ball on an arm that swings across the road about the road's forward axis.</summary>
public sealed class ObstacleWreckingBall : ObstacleController
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Swing amplitude in half-widths, as the opponents see it.</summary>
    public float lateralRatio = 1f;

    public Rigidbody? rotateRigidbody;

    /// <summary>Degrees.</summary>
    public float maxAngle = 30f;

    /// <summary>Radians of swing phase per unit of the obstacle clock.</summary>
    public float angularSpeed = 1f;

    /// <summary>Degrees of swing phase at the start.</summary>
    public float startAngle = 30f;

    public float time;

    /// <summary>Degrees.</summary>
    public float angle;

    public Vector3 forward;

    public Quaternion startRotation = Quaternion.Identity;

    public ObstacleWreckingBall()
    {
        enterDistance = 50f;
        exitDistance = 10f;
    }

    protected override void Start()
    {
        base.Start();
        avoidData.lateralOffsetNormalizedSafeRanges = new FloatRange[2];
        forward = Transform.Forward;
        if (rotateRigidbody is not null)
            startRotation = rotateRigidbody.Rotation;
    }

    protected override void FixedUpdate()
    {
        angle = maxAngle * MathF.Cos(angularSpeed * time + startAngle * DegreesToRadians);
        rotateRigidbody?.MoveRotation(Rotations.AngleAxis(angle, forward) * startRotation);
        time += ObstacleMoveableSaw.ClockStep;
    }

    public override bool Moves => true;

    public override AvoidObstacleData GetAvoidData(float arriveTime) =>
        MovingObstaclePrediction.Write(avoidData, lateralRatio * MathF.Cos(angularSpeed * (time + arriveTime) + startAngle * DegreesToRadians));
}
