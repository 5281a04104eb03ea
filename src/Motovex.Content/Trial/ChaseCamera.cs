using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Content.Trial;

/// <summary>
/// Follows a car from low behind, turning with it, in physics steps so that it moves in step with the car; drawn
/// interpolated like the car itself.
/// </summary>
public sealed class ChaseCamera : Component
{
    /// <summary>Metres behind and above the car, and how far ahead of it the camera looks.</summary>
    private const float Behind = 10f;
    private const float Above = 3.8f;
    private const float LookAhead = 16f;

    /// <summary>Share of the remaining distance to the goal closed each physics step.</summary>
    private const float FollowShare = 0.25f;

    public required Transform Target { get; init; }

    protected override void FixedUpdate()
    {
        var up = Target.Up;
        var forward = Vectors.ProjectOnPlane(Target.Forward, up).NormalizedOrZero();
        if (forward == Vector3.Zero)
            return;
        var goal = Target.Position - forward * Behind + up * Above;
        Transform.Position = Vector3.Lerp(Transform.Position, goal, FollowShare);
        var look = Rotations.LookRotation(Target.Position + forward * LookAhead - Transform.Position, up);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, look, FollowShare);
    }
}
