using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Road.Building;

/// <summary>A built road: the level root to place in a scene and the parts a race reaches for.</summary>
public sealed record BuiltRoad(SceneObject Root, MapSplineManager Road, CheckPointManager CheckPoints, MeshRenderer Surface, MeshCollider SurfaceCollider)
{
    public Mesh SurfaceMesh => Surface.Mesh!;

    /// <summary>The first road point at least <paramref name="metres"/> along the road; valid once the road is live.</summary>
    public int PointAt(float metres)
    {
        var points = Road.roadPoints;
        for (var i = 0; i < points.Length; i++)
        {
            if (points[i].progress >= metres)
                return i;
        }
        return Math.Max(points.Length - 1, 0);
    }
}
