using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Road;

namespace Motovex.Race.Obstacles.Building;

/// <summary>
/// Puts obstacles on a live road at a progress in metres and a lateral offset in metres right of the centre line,
/// each under one "Obstacles" object of the level with its <see cref="ObstacleSystem"/>. Deadly parts stand on the
/// obstacle layer; <see cref="Finish"/> hands the system its obstacles in road order.
/// </summary>
public sealed partial class ObstacleBuilder
{
    /// <summary>Metres between a fixed obstacle's edge and the middle of a car passing it safely: half a car and a margin.</summary>
    public const float PassingClearance = 1.7f;

    /// <summary>Half-widths of the road's edge a safe lane keeps clear of.</summary>
    public const float EdgeMargin = 0.1f;

    private readonly MapSplineManager road;
    private readonly SceneObject holder;
    private readonly List<ObstacleController> planned = [];

    public ObstacleBuilder(MapSplineManager road, SceneObject levelRoot)
    {
        this.road = road;
        holder = new SceneObject("Obstacles", levelRoot.Transform);
        System = holder.AddComponent<ObstacleSystem>();
    }

    public ObstacleSystem System { get; }

    /// <summary>A black and yellow wall of <paramref name="width"/> metres centred <paramref name="lateral"/> metres right.</summary>
    public ObstacleController Barrier(float progress, float lateral, float width, float height = 1.4f, float depth = 1.2f) =>
        Wall("Barrier", progress, lateral, ObstacleShapes.Barrier(width, height, depth), new Vector3(width, height, depth));

    /// <summary>
    /// A press of <paramref name="width"/> metres centred <paramref name="lateral"/> metres right: deadly like a wall,
    /// its ram down on the road under a tall frame.
    /// </summary>
    public ObstacleController Crusher(float progress, float lateral, float width) =>
        Wall("Crusher", progress, lateral, ObstacleShapes.Crusher(width, CrusherRamHeight, CrusherDepth), new Vector3(width, CrusherRamHeight, CrusherDepth));

    private const float CrusherRamHeight = 1.8f;
    private const float CrusherDepth = 2f;

    /// <summary>A deadly block whose collider of <paramref name="size"/> stands on the road; the lanes either side are safe.</summary>
    private ObstacleController Wall(string name, float progress, float lateral, Mesh mesh, Vector3 size)
    {
        var root = Root(name, progress, out var pointIndex, out var halfWidth);
        var wall = Part(root, "Wall", new Vector3(lateral, 0f, 0f), mesh, Layers.Obstacle);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        wall.AddComponent<DestroyCarOnCollision>();
        var width = size.X;
        var obstacle = root.AddComponent<ObstacleController>();
        obstacle.avoidData.lateralOffsetNormalizedSafeRanges = SafeRangesBeside(lateral - width / 2f, lateral + width / 2f, halfWidth);
        return Place(obstacle, root, progress, pointIndex);
    }

    /// <summary>The lanes either side of a blocked span of the road, in half-widths; lanes too narrow to use are left out.</summary>
    public static FloatRange[] SafeRangesBeside(float blockedLeft, float blockedRight, float halfWidth)
    {
        var ranges = new List<FloatRange>(2);
        var left = new FloatRange(-1f + EdgeMargin, (blockedLeft - PassingClearance) / halfWidth);
        var right = new FloatRange((blockedRight + PassingClearance) / halfWidth, 1f - EdgeMargin);
        if (right.max - right.min > 0.05f)
            ranges.Add(right);
        if (left.max - left.min > 0.05f)
            ranges.Add(left);
        return [.. ranges];
    }

    /// <summary>The system's list: every obstacle placed, in increasing progress.</summary>
    public ObstacleSystem Finish()
    {
        planned.Sort(static (a, b) => a.progress.CompareTo(b.progress));
        System.obstacles = [.. planned];
        return System;
    }

    /// <summary>A detached object on the road's pose at <paramref name="progress"/>; it wakes when placed.</summary>
    private SceneObject Root(string name, float progress, out int pointIndex, out float halfWidth)
    {
        var points = road.roadPoints;
        pointIndex = 0;
        while (pointIndex < points.Length - 2 && points[pointIndex + 1].progress <= progress)
            pointIndex++;
        RoadWalk.Forward(points, pointIndex, progress - points[pointIndex].progress, out var position, out var rotation);
        var lateral = road.roadLaterals[points[pointIndex].lateralIndex];
        halfWidth = lateral.maxOffset;
        var root = new SceneObject($"{name} {progress:F0} m");
        root.Transform.SetPositionAndRotation(position, rotation);
        return root;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, int layer)
    {
        var part = new SceneObject(name, parent.Transform) { Layer = layer };
        part.Transform.LocalPosition = localPosition;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = ObstaclePalette.Material(name);
        return part;
    }

    private T Place<T>(T obstacle, SceneObject root, float progress, int pointIndex) where T : ObstacleController
    {
        obstacle.progress = progress;
        obstacle.roadPointIndex = pointIndex;
        obstacle.splineIndex = road.roadPoints[pointIndex].lateralIndex;
        root.Transform.SetParent(holder.Transform);
        planned.Add(obstacle);
        return obstacle;
    }

    private static Rigidbody KinematicBody(SceneObject part)
    {
        var body = part.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 5000f;
        body.CanSleep = false;
        part.AddComponent<InterpolatedMotion>();
        return body;
    }
}
