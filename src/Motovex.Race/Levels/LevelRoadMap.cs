using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Race.Obstacles;
using Motovex.Race.Road;

namespace Motovex.Race.Levels;

/// <summary>The root of a built level: its road model, its start and finish marks, its sky and what stands on it.</summary>
public sealed class LevelRoadMap : Component
{
    public MapSplineManager splineManager = null!;

    public Transform startPoint = null!;

    public Transform finishPoint = null!;

    /// <summary>The level's sky, light and fog.</summary>
    public SceneEnvironment skybox = new();

    /// <summary>The level is drawn over a plain background colour: the sky's horizon, without sun or clouds.</summary>
    public bool no_skybox;

    public CheckPointManager checkPoints = null!;

    /// <summary>What stands on the road, in driving order.</summary>
    public List<LevelObstacle> obstacles = [];

    /// <summary>The live obstacles, with their safe lanes; made when the level starts, on the road it woke with.</summary>
    public ObstacleSystem? obstacleSystem;

    protected override void Start() => obstacleSystem ??= LevelObstacles.Place(this);

    /// <summary>Sets the level's sky on the scene the camera draws; returns this map.</summary>
    public LevelRoadMap Initialization(Camera? mainCamera)
    {
        // The scenery's occluders follow the camera's rig, which moves in the world frame.
        if (mainCamera is not null && SceneObject.GetComponentInChildren<OccluderManager>() is { } occluders)
            occluders.cameraTransform = mainCamera.Transform.Parent ?? mainCamera.Transform;
        var scene = mainCamera?.SceneObject.Scene ?? SceneObject.Scene;
        if (scene is null)
            return this;
        var environment = no_skybox
            ? skybox with { Sky = skybox.Sky with { Top = skybox.Sky.Horizon, Bottom = skybox.Sky.Horizon, SunDisc = false, Clouds = 0f } }
            : skybox;
        Motovex.Engine.Engine.Current.Renderer.SetEnvironment(scene, environment);
        return this;
    }

    /// <summary>The road point nearest a place of the laid floor; an obstacle stands on the live road there.</summary>
    public int RoadPointNearest(Vector3 position)
    {
        var points = splineManager.roadPoints;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var distance = Vector3.DistanceSquared(points[i].position, position);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }
        return best;
    }

    /// <summary>
    /// True when a car holding the centre line, <paramref name="carHalfWidth"/> metres to each side, meets nothing
    /// deadly anywhere on the road.
    /// </summary>
    public bool IsCentreLineSafe(float carHalfWidth = 1f)
    {
        foreach (var obstacle in obstacles)
        {
            if (obstacle.Deadly && MathF.Abs(obstacle.LateralOffset) < obstacle.HalfWidth + carHalfWidth)
                return false;
        }
        return true;
    }
}
