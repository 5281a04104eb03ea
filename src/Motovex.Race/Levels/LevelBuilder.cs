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
    /// Metres of road a car that comes back at a checkpoint needs free of deadly obstacles ahead, to see the next one
    /// and pick a lane beside it, and behind, so that it does not come back within a swinging or sliding one.
    /// </summary>
    private const float CheckPointClearanceAhead = 90f;
    private const float CheckPointClearanceBehind = 30f;

    /// <summary>The least room ahead, metres, of a checkpoint kept in a run of obstacles that leaves no safe place.</summary>
    private const float CheckPointLeastAhead = CheckPointClearanceAhead;

    /// <summary>
    /// Metres between the places the road offers for checkpoints; those kept stand at least
    /// <see cref="CheckPointSpacing"/> apart, and never more than <see cref="CheckPointLongestGap"/> when the road
    /// offers a place between.
    /// </summary>
    private const float CheckPointCandidateSpacing = 15f;
    private const float CheckPointSpacing = 150f;
    private const float CheckPointLongestGap = 320f;

    /// <summary>Metres the finish trigger reaches past the road's edge, its height and its depth along the road.</summary>
    private const float FinishMargin = 6f;
    private const float FinishHeight = 24f;
    private const float FinishDepth = 6f;

    public static LevelRoadMap Load(string path) => Build(LevelFileReader.Load(path));

    public static LevelRoadMap Build(LevelDescription level)
    {
        var road = RoadBuilder.Build(level.Road with { CheckPointSpacing = CheckPointCandidateSpacing }, Path.GetFileNameWithoutExtension(level.File));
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
        KeepCheckPoints(map);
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

    /// <summary>
    /// Thins the road's offered checkpoints to those a car can safely come back at, about
    /// <see cref="CheckPointSpacing"/> apart. Where a run of obstacles leaves no safe place for longer than
    /// <see cref="CheckPointLongestGap"/>, the clearest place in it is kept, so that a death there does not send the
    /// car back through the whole run.
    /// </summary>
    private static void KeepCheckPoints(LevelRoadMap map)
    {
        var offered = map.checkPoints.checkPoints;
        var along = new float[offered.Length];
        var clearance = new (float Ahead, float Behind)[offered.Length];
        for (var i = 0; i < offered.Length; i++)
        {
            along[i] = i == 0 ? 0f : along[i - 1] + Vector3.Distance(offered[i - 1].Transform.Position, offered[i].Transform.Position);
            clearance[i] = Clearance(map, offered[i].Transform);
        }
        var keep = new bool[offered.Length];
        var last = -1;
        for (var i = 0; i < offered.Length; i++)
        {
            if (clearance[i].Ahead < CheckPointClearanceAhead || clearance[i].Behind < CheckPointClearanceBehind || (last >= 0 && along[i] - along[last] < CheckPointSpacing))
                continue;
            keep[i] = true;
            last = i;
        }
        FillGaps(keep, along, clearance);
        var kept = new List<Road.CheckPoint>();
        for (var i = 0; i < offered.Length; i++)
        {
            if (keep[i])
                kept.Add(offered[i]);
            else
                SceneObject.DestroyImmediate(offered[i].SceneObject);
        }
        map.checkPoints.checkPoints = [.. kept];
    }

    /// <summary>Metres from a checkpoint to the nearest deadly obstacle ahead of it and to the nearest behind it.</summary>
    private static (float Ahead, float Behind) Clearance(LevelRoadMap map, Transform checkPoint)
    {
        var (ahead, behind) = (float.PositiveInfinity, float.PositiveInfinity);
        var forward = checkPoint.Rotation.Forward();
        foreach (var obstacle in map.obstacles)
        {
            if (!obstacle.Deadly)
                continue;
            var offset = obstacle.Position - checkPoint.Position;
            if (Vector3.Dot(offset, forward) >= 0f)
                ahead = MathF.Min(ahead, offset.Length());
            else
                behind = MathF.Min(behind, offset.Length());
        }
        return (ahead, behind);
    }

    /// <summary>
    /// Keeps, in every gap between kept checkpoints longer than <see cref="CheckPointLongestGap"/>, the offered place
    /// with the most room ahead, at least half <see cref="CheckPointSpacing"/> from both ends and clear of the obstacles
    /// behind it, until no gap has such a place.
    /// </summary>
    private static void FillGaps(bool[] keep, float[] along, (float Ahead, float Behind)[] clearance)
    {
        var start = Array.IndexOf(keep, true);
        if (start < 0)
            return;
        for (var end = start + 1; end <= keep.Length; end++)
        {
            var gapEnd = end == keep.Length ? along[^1] + CheckPointSpacing : along[end];
            if (end < keep.Length && !keep[end])
                continue;
            if (gapEnd - along[start] > CheckPointLongestGap)
            {
                var best = -1;
                for (var i = start + 1; i < end; i++)
                {
                    var inside = along[i] - along[start] >= CheckPointSpacing / 2f && gapEnd - along[i] >= CheckPointSpacing / 2f;
                    var usable = clearance[i].Behind >= CheckPointClearanceBehind && clearance[i].Ahead >= CheckPointLeastAhead;
                    if (inside && usable && (best < 0 || clearance[i].Ahead > clearance[best].Ahead))
                        best = i;
                }
                if (best >= 0)
                {
                    keep[best] = true;
                    end = start;
                    continue;
                }
            }
            start = end;
        }
    }
}
