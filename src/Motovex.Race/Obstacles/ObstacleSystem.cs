using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Obstacles;

/// <summary>The level's obstacles that opponents steer round, in increasing road progress.</summary>
public sealed class ObstacleSystem : Component
{
    private static readonly RunLocal<ObstacleSystem?> currentOfRun = new();

    public ObstacleController[] obstacles = [];

    /// <summary>The obstacles of the loaded level.</summary>
    public static ObstacleSystem? current
    {
        get => currentOfRun.Value;
        set => currentOfRun.Value = value;
    }

    protected override void Awake()
    {
        current = this;
        ObstacleLayers.Apply(Engine.Physics.LayerMatrix);
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>The first obstacle at or ahead of <paramref name="currentProgress"/> metres; false past the last one.</summary>
    public bool GetObstacle(out ObstacleController? obstacle, float currentProgress)
    {
        foreach (var candidate in obstacles)
        {
            if (candidate is not null && candidate.progress >= currentProgress)
            {
                obstacle = candidate;
                return true;
            }
        }
        obstacle = null;
        return false;
    }

    /// <summary>
    /// Metres from <paramref name="currentProgress"/> to the first moving obstacle that a car there has not yet left
    /// behind by its exit distance (negative while it passes one); infinity when none is.
    /// </summary>
    public float DistanceToMoving(float currentProgress)
    {
        foreach (var candidate in obstacles)
        {
            if (candidate is { Moves: true } && candidate.progress + candidate.exitDistance >= currentProgress)
                return candidate.progress - currentProgress;
        }
        return float.PositiveInfinity;
    }
}
