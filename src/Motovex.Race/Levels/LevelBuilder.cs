using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Cameras;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>
/// Turns a level description into a level root: the road of <see cref="RoadBuilder"/> with its splines, mesh,
/// collider and checkpoints, then the start and finish marks with the finish line, what stands on the road, and the
/// world's scenery. Nothing wakes until the root is placed in a scene; the obstacles stand on the road once it is live.
/// </summary>
public static class LevelBuilder
{
    /// <summary>
    /// A checkpoint this close to a deadly obstacle, metres, is dropped: a car that comes back there needs the room to
    /// see the obstacle and pick a lane beside it.
    /// </summary>
    private const float CheckPointObstacleClearance = 90f;

    /// <summary>Metres the finish trigger reaches past the road's edge, its height and its depth along the road.</summary>
    private const float FinishMargin = 6f;
    private const float FinishHeight = 24f;
    private const float FinishDepth = 6f;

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
        PlaceObstacles(level, floor, map.obstacles, road.Root);
        AddFinishLine(map, level.HalfWidth);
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

    /// <summary>What the file stands on the road: obstacles into the map's list for the live road, props at once.</summary>
    private static void PlaceObstacles(LevelDescription level, RoadFloor floor, List<LevelObstacle> found, SceneObject root)
    {
        var props = new SceneObject("Props", root.Transform);
        var stretchStart = 0f;
        foreach (var stretch in level.Stretches)
        {
            foreach (var placement in stretch.Placements)
            {
                var progress = stretchStart + placement.At;
                var (centre, rotation) = floor.At(progress);
                if (LevelProps.Kinds.Contains(placement.Kind))
                {
                    LevelProps.Add(props.Transform, placement, centre, rotation, placement.Lane * level.HalfWidth, level.HalfWidth, LevelWorlds.Trim(level.World).Kerb);
                    continue;
                }
                var lateral = placement.Moving ? 0f : placement.Lane * level.HalfWidth;
                var halfWidth = placement.Moving ? placement.Swing * level.HalfWidth + MovingReach(placement.Kind) : placement.Width / 2f;
                var position = centre + rotation.Right() * lateral;
                var obstacle = new LevelObstacle(placement.Kind, placement.Deadly, progress, lateral, halfWidth, position, placement);
                found.Add(obstacle);
            }
            stretchStart += LevelGeometry.Length(stretch);
        }
    }

    /// <summary>Metres a moving obstacle reaches beyond the centre of its swing: the saw's blade, the wrecking ball.</summary>
    private static float MovingReach(string kind) => kind == "saw" ? ObstacleBuilder.SawRadius : ObstacleBuilder.BallRadius;

    /// <summary>
    /// A trigger across the finish mark wider and taller than any car can pass, which ends each car's race, and the
    /// pose the camera flies to when the player crosses it.
    /// </summary>
    private static void AddFinishLine(LevelRoadMap map, float halfWidth)
    {
        var line = new SceneObject("FinishLine", map.finishPoint);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2f * (halfWidth + FinishMargin), FinishHeight, FinishDepth);
        trigger.Center = new Vector3(0f, FinishHeight / 2f - 4f, 0f);
        var view = new SceneObject("FinishCamera", map.finishPoint);
        // Up and to the left before the line, looking on through the arch: the player coasts away under the confetti as
        // the pack passes the camera and crosses. Close to the chase view's heading, so every moment of the flight reads.
        view.Transform.LocalPosition = new Vector3(-7f, 5.5f, -14f);
        view.Transform.LocalRotation = Rotations.LookRotation(new Vector3(9f, -4.5f, 26f));
        line.AddComponent<FinishPointTrigger>().camTransformation = view.Transform;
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
