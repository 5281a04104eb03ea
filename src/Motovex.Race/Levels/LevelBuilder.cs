using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>
/// Turns a level description into a level root: the road of <see cref="RoadBuilder"/> with its splines, mesh,
/// collider and checkpoints, then the start and finish marks, what stands on the road, and the world's scenery.
/// Nothing wakes until the root is placed in a scene.
/// </summary>
public static class LevelBuilder
{
    /// <summary>A checkpoint this close to a deadly obstacle is dropped: a car must not come back into it.</summary>
    private const float CheckPointObstacleClearance = 40f;

    /// <summary>Height of an obstacle block, metres.</summary>
    private const float ObstacleHeight = 1.4f;

    public static LevelRoadMap Load(string path) => Build(LevelFileReader.Load(path));

    public static LevelRoadMap Build(LevelDescription level)
    {
        var road = RoadBuilder.Build(level.Road, Path.GetFileNameWithoutExtension(level.File));
        var floor = new RoadFloor(new RoadLayout(level.Road));
        var map = road.Root.AddComponent<LevelRoadMap>();
        map.splineManager = road.Road;
        map.checkPoints = road.CheckPoints;
        map.skybox = LevelWorlds.Environment(level.World);
        map.no_skybox = level.World == LevelWorld.Orbit;
        map.startPoint = Mark(road.Root, "Start", floor.At(level.StartAt));
        map.finishPoint = Mark(road.Root, "Finish", floor.At(floor.Length - level.FinishBeforeEnd));
        PlaceObstacles(road.Root, level, floor, map.obstacles);
        DropUnsafeCheckPoints(map);
        LevelScenery.Add(road.Root, level, floor, map.startPoint, map.finishPoint);
        return map;
    }

    private static Transform Mark(SceneObject root, string name, (Vector3 Position, Quaternion Rotation) pose)
    {
        var mark = new SceneObject(name, root.Transform);
        mark.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        return mark.Transform;
    }

    private static void PlaceObstacles(SceneObject root, LevelDescription level, RoadFloor floor, List<LevelObstacle> found)
    {
        var holder = new SceneObject("Obstacles", root.Transform);
        var stretchStart = 0f;
        foreach (var stretch in level.Stretches)
        {
            foreach (var placement in stretch.Placements)
            {
                var progress = stretchStart + placement.At;
                var (centre, rotation) = floor.At(progress);
                var lateral = placement.Lane * level.HalfWidth;
                var position = centre + rotation.Right() * lateral;
                var obstacle = new LevelObstacle(placement.Kind, placement.Deadly, progress, lateral, placement.Width / 2f, position);
                found.Add(obstacle);
                AddBlock(holder, obstacle, rotation, found.Count);
            }
            stretchStart += LevelGeometry.Length(stretch);
        }
    }

    private static void AddBlock(SceneObject holder, LevelObstacle obstacle, Quaternion rotation, int number)
    {
        var block = new SceneObject($"{obstacle.Kind} {number}", holder.Transform) { Layer = Layers.Obstacle };
        block.Transform.SetPositionAndRotation(obstacle.Position, rotation);
        var size = new Vector3(obstacle.HalfWidth * 2f, ObstacleHeight, obstacle.Deadly ? 1.2f : 0.8f);
        var centre = new Vector3(0f, ObstacleHeight / 2f, 0f);
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Mesh = Vehicles.BoxMesh.Build(size, centre);
        renderer.Material = new Material(ShaderNames.Lit)
        {
            Name = obstacle.Kind,
            // Deadly things are red and nothing else is: soft ones are light, so a player tells them apart far off.
            Color = obstacle.Deadly ? Color.FromHex("#E8262E") : Color.FromHex("#F4EBD8"),
        };
        if (!obstacle.Deadly)
            return;
        var collider = block.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = centre;
    }

    private static void DropUnsafeCheckPoints(LevelRoadMap map)
    {
        var kept = new List<Road.CheckPoint>();
        foreach (var checkPoint in map.checkPoints.checkPoints)
        {
            var clear = true;
            foreach (var obstacle in map.obstacles)
                clear &= !obstacle.Deadly || Vector3.Distance(obstacle.Position, checkPoint.Transform.Position) >= CheckPointObstacleClearance;
            if (clear)
                kept.Add(checkPoint);
            else
                SceneObject.DestroyImmediate(checkPoint.SceneObject);
        }
        map.checkPoints.checkPoints = [.. kept];
    }
}
