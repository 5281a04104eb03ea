using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Obstacles.Building;

public sealed partial class ObstacleBuilder
{
    /// <summary>Metres of the saw blade's radius and its height above the road.</summary>
    public const float SawRadius = 1f;

    private const float SawHeight = 0.7f;

    /// <summary>Metres of the wrecking ball's radius.</summary>
    public const float BallRadius = 1.6f;

    /// <summary>
    /// A saw sliding <paramref name="amplitude"/> metres either side of the centre line at <paramref name="speed"/>
    /// radians per clock second, starting <paramref name="startLateral"/> metres right.
    /// </summary>
    public ObstacleMoveableSaw Saw(float progress, float amplitude, float speed = 1f, float startLateral = 0f)
    {
        var root = Root("Saw", progress, out var pointIndex, out var halfWidth);
        Part(root, "Track", Vector3.Zero, ObstacleShapes.SawTrack(2f * (amplitude + SawRadius)), Layers.Default);
        var blade = Part(root, "Blade", new Vector3(0f, SawHeight, 0f), ObstacleShapes.SawBlade(SawRadius), Layers.Obstacle);
        var body = KinematicBody(blade);
        var box = blade.AddComponent<BoxCollider>();
        // The square inside the blade's teeth: it turns with the blade and keeps its reach within the teeth.
        box.Size = new Vector3(1.5f * SawRadius, 0.7f, 1.5f * SawRadius);
        blade.AddComponent<DestroyCarOnCollision>();
        var saw = root.AddComponent<ObstacleMoveableSaw>();
        saw.moveRigidbody = body;
        saw.lateralOffset = amplitude;
        saw.lateralRatio = amplitude / halfWidth;
        saw.speed = speed;
        saw.startLateral = startLateral;
        return Place(saw, root, progress, pointIndex);
    }

    /// <summary>
    /// A ball swinging across the road from a gantry over it; <paramref name="ratio"/> is the swing in half-widths
    /// either side, which sets the arm's length for <paramref name="maxAngle"/> degrees of swing.
    /// </summary>
    public ObstacleWreckingBall WreckingBall(float progress, float ratio = 0.8f, float maxAngle = 30f, float angularSpeed = 1f, float startAngle = 30f)
    {
        var root = Root("Wrecking ball", progress, out var pointIndex, out var halfWidth);
        var reach = ratio * halfWidth;
        var length = reach / MathF.Sin(maxAngle * MathF.PI / 180f);
        var pivotHeight = length + BallRadius + 0.4f;
        Part(root, "Gantry", Vector3.Zero, ObstacleShapes.Gantry(2f * (halfWidth + 3f), pivotHeight), Layers.Default);
        var arm = Part(root, "Arm", new Vector3(0f, pivotHeight, 0f), ObstacleShapes.WreckingBall(length, BallRadius), Layers.Obstacle);
        var body = KinematicBody(arm);
        var sphere = arm.AddComponent<SphereCollider>();
        sphere.Radius = BallRadius;
        sphere.Center = new Vector3(0f, -length, 0f);
        arm.AddComponent<DestroyCarOnCollision>();
        var ball = root.AddComponent<ObstacleWreckingBall>();
        ball.rotateRigidbody = body;
        ball.lateralRatio = ratio;
        ball.maxAngle = maxAngle;
        ball.angularSpeed = angularSpeed;
        ball.startAngle = startAngle;
        return Place(ball, root, progress, pointIndex);
    }

    /// <summary>A pyramid of light crates <paramref name="lateral"/> metres right that scatters when a car drives in.</summary>
    public SoftObstacleTrigger Soft(float progress, float lateral, int baseCrates = 3, float crate = 0.9f)
    {
        var pieces = new List<SoftPiece>();
        for (var row = 0; row < baseCrates; row++)
        {
            for (var k = 0; k < baseCrates - row; k++)
            {
                var index = pieces.Count;
                var x = lateral + (k - (baseCrates - row - 1) / 2f) * crate * 1.05f;
                pieces.Add(new(new Vector3(x, crate * (row + 0.5f), 0f), Rotations.AngleAxis(index * 17f % 30f - 15f, Vectors.Up),
                    ObstacleShapes.Crate(crate, ObstaclePalette.Soft[index % ObstaclePalette.Soft.Length]), new Vector3(crate)));
            }
        }
        return SoftStack("Soft", progress, lateral, pieces, baseCrates * crate * 1.05f, baseCrates * crate);
    }

    /// <summary>
    /// A row of marker poles across <paramref name="width"/> metres, <paramref name="lateral"/> metres right,
    /// that snap off and tumble when a car drives in.
    /// </summary>
    public SoftObstacleTrigger Posts(float progress, float lateral, float width)
    {
        const float height = 2f;
        var count = Math.Max(2, (int)MathF.Round(width / 1.1f) + 1);
        var step = width / (count - 1);
        var pieces = new List<SoftPiece>();
        for (var k = 0; k < count; k++)
        {
            var mesh = ObstacleShapes.Post(height, ObstaclePalette.Soft[k % 2 == 0 ? 2 : 0]);
            pieces.Add(new(new Vector3(lateral - width / 2f + step * k, height / 2f, 0f), Quaternion.Identity, mesh, new Vector3(0.45f, height, 0.45f)));
        }
        return SoftStack("Posts", progress, lateral, pieces, width + 0.6f, height);
    }

    /// <summary>
    /// A staggered row of traffic cones across <paramref name="width"/> metres, <paramref name="lateral"/> metres right,
    /// that scatter when a car drives in.
    /// </summary>
    public SoftObstacleTrigger Cones(float progress, float lateral, float width)
    {
        const float height = ObstacleShapes.ConeHeight;
        var count = Math.Max(3, (int)MathF.Round(width / 0.75f) + 1);
        var step = width / (count - 1);
        var pieces = new List<SoftPiece>();
        // A cube round each cone rather than its tall narrow box: loose, a cube tumbles off the road as a crate does,
        // where a tall narrow box rolled along it and kept the race frame allocating.
        var size = new Vector3(0.9f);
        for (var k = 0; k < count; k++)
        {
            var at = new Vector3(lateral - width / 2f + step * k, height / 2f, k % 2 == 0 ? 0f : 0.8f);
            pieces.Add(new(at, Rotations.AngleAxis(k * 29f % 50f - 25f, Vectors.Up), ObstacleShapes.Cone(), size));
        }
        return SoftStack("Cones", progress, lateral, pieces, width + ObstacleShapes.ConeBase, height);
    }

    private readonly record struct SoftPiece(Vector3 Position, Quaternion Rotation, Mesh Mesh, Vector3 Size);

    /// <summary>
    /// Light kinematic pieces round <paramref name="lateral"/> under one trigger, <paramref name="across"/> metres wide and
    /// <paramref name="height"/> high, that the first car to drive in sets loose.
    /// </summary>
    private SoftObstacleTrigger SoftStack(string name, float progress, float lateral, List<SoftPiece> pieces, float across, float height)
    {
        var root = Root(name, progress, out _, out _);
        var soft = root.AddComponent<SoftObstacleTrigger>();
        for (var index = 0; index < pieces.Count; index++)
        {
            var piece = Part(root, $"Piece {index}", pieces[index].Position, pieces[index].Mesh, Layers.Default);
            piece.Transform.LocalRotation = pieces[index].Rotation;
            piece.AddComponent<BoxCollider>().Size = pieces[index].Size;
            var body = piece.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = 15f;
            piece.AddComponent<InterpolatedMotion>();
        }
        var trigger = root.AddComponent<BoxCollider>();
        // Deeper than the stack, so that a car at full speed is seen a few steps before it reaches the pieces.
        trigger.Size = new Vector3(across + 1.6f, height + 0.5f, 8f);
        trigger.Center = new Vector3(lateral, height / 2f, -3f);
        trigger.IsTrigger = true;
        soft.coll = trigger;
        soft.GetRigidbodies();
        root.Transform.SetParent(System.Transform);
        return soft;
    }
}
