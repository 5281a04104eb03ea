using System.Numerics;

using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>
/// Base of the objects placed on the road (obstacles among them): puts an object on the nearest road sample when the
/// level is authored, and remembers that sample's indexes. Nothing calls it while racing. The flattened index is right
/// only while the splines' child order is the road's order.
/// </summary>
public class SplineSnap : Component
{
    public int roadPointIndex;

    public int splineIndex;

    public int localIndex;

    public static SnapResult Snap(Vector3 currentPosition)
    {
        var any = Motovex.Engine.Engine.Current.Scenes.FindFirst<RoadSpline>();
        var parent = any?.Transform.Parent;
        if (any is null)
            return default;
        var splines = new List<RoadSpline>();
        if (parent is null)
            splines.Add(any);
        else
        {
            foreach (var child in parent.Children)
            {
                if (child.SceneObject.GetComponent<RoadSpline>() is { } spline)
                    splines.Add(spline);
            }
        }
        var best = -1;
        var bestDistance = float.MaxValue;
        var bestPoint = Vector3.Zero;
        var start = 0;
        var bestStart = 0;
        for (var k = 0; k < splines.Count; k++)
        {
            var projected = splines[k].Project(currentPosition, out _).position;
            var distance = Vector3.Distance(currentPosition, projected);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = k;
                bestPoint = projected;
                bestStart = start;
            }
            start += splines[k].SampleCount;
        }
        if (best < 0 || splines[best].SampleCount == 0)
            return default;
        var chosen = splines[best];
        var j = 0;
        var nearest = float.MaxValue;
        for (var i = 0; i < chosen.SampleCount; i++)
        {
            var distance = Vector3.DistanceSquared(chosen.GetSample(i).position, bestPoint);
            if (distance < nearest)
            {
                nearest = distance;
                j = i;
            }
        }
        var sample = chosen.GetSample(j);
        return new SnapResult(sample.position, sample.rotation, bestStart + j, best, j);
    }

    /// <summary>Moves and turns the object onto the nearest road sample and keeps its indexes.</summary>
    public void Snap()
    {
        var result = Snap(Transform.Position);
        roadPointIndex = result.roadPointIndex;
        splineIndex = result.splineIndex;
        localIndex = result.localIndex;
        Transform.SetPositionAndRotation(result.position, result.rotation);
    }

    public static int Compare(SplineSnap a, SplineSnap b) => a.roadPointIndex.CompareTo(b.roadPointIndex);
}
