using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Race.Road;

namespace Motovex.Race.Tests;

/// <summary>Hand-made levels: splines of given samples under a road object, with a checkpoint manager beside it.</summary>
internal static class RoadFixture
{
    /// <summary>Samples along world forward at the given z positions, x and height as given, facing forward.</summary>
    public static SplineSample[] Line(float x, float y, params float[] zs)
    {
        var samples = new SplineSample[zs.Length];
        for (var i = 0; i < zs.Length; i++)
            samples[i] = new SplineSample(new Vector3(x, y, zs[i]), Vector3.UnitZ, Quaternion.Identity);
        return samples;
    }

    /// <summary>A level root with a road of these splines (each with a cross-section unless left out) and checkpoints.</summary>
    public static SceneObject Level(
        SplineSample[][] splines, RoadLateral[]? laterals = null, int[]? checkPointIndexes = null,
        bool withCheckPointManager = true, bool withCrossSections = true)
    {
        var root = new SceneObject("Level");
        var roadObject = new SceneObject("Road", root.Transform);
        var road = roadObject.AddComponent<MapSplineManager>();
        var built = new RoadSpline[splines.Length];
        for (var k = 0; k < splines.Length; k++)
        {
            var splineObject = new SceneObject($"Spline {k}", roadObject.Transform);
            built[k] = splineObject.AddComponent<RoadSpline>();
            built[k].SetSamples(splines[k]);
            if (withCrossSections)
                splineObject.AddComponent<SplineLateralInfo>().roadData = laterals?[k] ?? new RoadLateral { maxOffset = 7f };
        }
        road.splineComputers = built;
        if (withCheckPointManager)
        {
            var holder = new SceneObject("CheckPoints", root.Transform);
            var manager = holder.AddComponent<CheckPointManager>();
            var marks = new List<CheckPoint>();
            foreach (var index in checkPointIndexes ?? [])
            {
                var mark = new SceneObject($"CheckPoint {index}", holder.Transform).AddComponent<CheckPoint>();
                mark.roadPointIndex = index;
                marks.Add(mark);
            }
            manager.checkPoints = [.. marks];
        }
        return root;
    }
}
