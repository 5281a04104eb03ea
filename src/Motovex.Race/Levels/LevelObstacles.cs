using Motovex.Race.Obstacles;
using Motovex.Race.Obstacles.Building;

namespace Motovex.Race.Levels;

/// <summary>
/// Stands a level's obstacles on its live road: deadly walls and presses, sliding saws and swinging wrecking balls
/// where the file puts them, marker posts, traffic cones and soft crates elsewhere.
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
            var point = map.RoadPointNearest(obstacle.Position);
            var progress = map.splineManager.roadPoints[point].progress;
            var placement = obstacle.Placement;
            switch (obstacle.Kind)
            {
                case "barrier":
                    builder.Barrier(progress, obstacle.LateralOffset, 2f * obstacle.HalfWidth);
                    break;
                case "crusher":
                    builder.Crusher(progress, obstacle.LateralOffset, 2f * obstacle.HalfWidth);
                    break;
                case "spikes":
                    builder.Barrier(progress, obstacle.LateralOffset, 2f * obstacle.HalfWidth, height: SpikeHeight);
                    break;
                case "saw":
                    // Swing and start are shares of the road's half-width where the saw stands.
                    var halfWidth = map.splineManager.roadLaterals[map.splineManager.roadPoints[point].lateralIndex].maxOffset;
                    builder.Saw(progress, placement.Swing * halfWidth, placement.Speed, placement.Lane * halfWidth);
                    break;
                case "wrecking-ball":
                    builder.WreckingBall(progress, placement.Swing, angularSpeed: placement.Speed, startAngle: placement.Phase);
                    break;
                case "post":
                    builder.Posts(progress, obstacle.LateralOffset, 2f * obstacle.HalfWidth);
                    break;
                case "cones":
                    builder.Cones(progress, obstacle.LateralOffset, 2f * obstacle.HalfWidth);
                    break;
                default:
                    builder.Soft(progress, obstacle.LateralOffset);
                    break;
            }
        }
        return builder.Finish();
    }
}
