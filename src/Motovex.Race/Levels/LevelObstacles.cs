using System.Numerics;
using Motovex.Race.Obstacles;
using Motovex.Race.Obstacles.Building;

namespace Motovex.Race.Levels;

/// <summary>
/// Stands a level's obstacles on its live road: deadly walls, sliding saws and swinging wrecking balls where the file
/// puts deadly things, soft crates elsewhere.
/// </summary>
internal static class LevelObstacles
{
    /// <summary>Height of spikes, lower than a wall; metres.</summary>
    private const float SpikeHeight = 0.7f;

    public static ObstacleSystem Place(LevelRoadMap map)
    {
        var builder = new ObstacleBuilder(map.splineManager, map.SceneObject);
        foreach (var obstacle in map.obstacles)
        {
            var progress = RoadProgressAt(map, obstacle.Position);
            switch (obstacle.Kind)
            {
                case "barrier" or "crusher":
                    builder.Barrier(progress, obstacle.LateralOffset, 2f * obstacle.HalfWidth);
                    break;
                case "saw":
                    builder.Saw(progress, obstacle.HalfWidth - ObstacleBuilder.SawRadius, obstacle.Speed, obstacle.Start);
                    break;
                case "ball":
                    var swing = (obstacle.HalfWidth - ObstacleBuilder.BallRadius) / map.splineManager.roadLaterals[0].maxOffset;
                    builder.WreckingBall(progress, swing, angularSpeed: obstacle.Speed, startAngle: 180f * obstacle.Start);
                    break;
                case "spikes":
                    builder.Barrier(progress, obstacle.LateralOffset, 2f * obstacle.HalfWidth, height: SpikeHeight);
                    break;
                default:
                    builder.Soft(progress, obstacle.LateralOffset);
                    break;
            }
        }
        return builder.Finish();
    }

    /// <summary>The road's own progress, metres, of the road point nearest a place of the laid floor.</summary>
    private static float RoadProgressAt(LevelRoadMap map, Vector3 position)
    {
        var points = map.splineManager.roadPoints;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var distance = Vector3.DistanceSquared(points[i].position, position);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }
        return points[best].progress;
    }
}
