/*
 * Flattens the level's splines into one point array, so that driving code can turn a point index
 * and a distance into a pose, or into the metres left before a jump. Awake publishes the instance
 * as the current road, then GeneratePoints collects samples and cross-sections, and Measure fills
 * in distances and progress and writes each matched checkpoint's progress. A point's lateralIndex
 * ties the arrays together: it selects both its cross-section and its spline's end. Missing data
 * raises a RoadModelException during the build.
 */
using System.Numerics;
using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>
/// The loaded level's road: every spline's samples flattened, spline after spline, into one array of points with their
/// distances and progress, and one cross-section per spline. Built once when the road object wakes.
/// </summary>
public sealed class MapSplineManager : Component
{
    private static readonly RunLocal<MapSplineManager?> currentOfRun = new();

    /// <summary>The splines in road order.</summary>
    public RoadSpline[] splineComputers = [];

    /// <summary>The cross-sections in spline order, used instead of each spline's own when <see cref="SplineNew"/> is set.</summary>
    public SplineLateralInfo[] splineInfo = [];

    public bool SplineNew;

    public RoadPoint[] roadPoints = [];

    public RoadLateral[] roadLaterals = [];

    /// <summary>Metres.</summary>
    public float totalLength;

    /// <summary>Progress of each spline's last point, in spline order.</summary>
    private float[] splineEnds = [];

    /// <summary>The road of the loaded level.</summary>
    public static MapSplineManager? current
    {
        get => currentOfRun.Value;
        set => currentOfRun.Value = value;
    }

    protected override void Awake()
    {
        current = this;
        GeneratePoints();
    }

    protected override void OnDestroy()
    {
        // A road that has since become current must survive the destruction of this one.
        if (current == this)
            current = null;
    }

    public void GeneratePoints()
    {
        var checkPoints = FindCheckPointManager().checkPoints;
        var points = new List<RoadPoint>();
        var laterals = new List<RoadLateral>();
        for (var i = 0; i < splineComputers.Length; i++)
        {
            var spline = splineComputers[i] ?? throw Fault($"spline {i} of the road is missing");
            var count = spline.SampleCount;
            for (var j = 0; j < count; j++)
            {
                var sample = spline.GetSample(j);
                // With five samples, j = 3 is marked. The segment after a spline's last sample
                // leads to the next spline, so forward walks must stop before it.
                points.Add(new RoadPoint { position = sample.position, rotation = sample.rotation, lateralIndex = i, semilast = j == count - 2 });
            }
            if (!SplineNew)
            {
                // Skipping a spline here would shift the later cross-sections away from their
                // lateralIndex, so a missing one throws.
                var info = spline.GetComponent<SplineLateralInfo>() ?? throw Fault($"spline '{spline.Name}' has no cross-section (SplineLateralInfo)");
                laterals.Add(info.roadData);
            }
        }
        if (SplineNew)
        {
            // Surplus cross-sections are accepted, but a null among them still throws below.
            if (splineInfo.Length < splineComputers.Length)
                throw Fault($"{splineComputers.Length} splines but {splineInfo.Length} cross-sections in splineInfo");
            for (var k = 0; k < splineInfo.Length; k++)
                laterals.Add(splineInfo[k]?.roadData ?? throw Fault($"cross-section {k} of splineInfo is missing"));
        }
        if (points.Count < 2)
            throw Fault($"the road has {points.Count} points and needs at least two");
        // Must run before the copy below: RoadPoint is a struct, so later changes to the list
        // would not reach the array, and splineEnds needs the finished progress.
        Measure(points, checkPoints);
        roadPoints = [.. points];
        roadLaterals = [.. laterals];
        splineEnds = new float[roadLaterals.Length];
        // Later points overwrite earlier ones, which leaves the progress of each spline's last
        // point.
        foreach (var point in roadPoints)
            splineEnds[point.lateralIndex] = point.progress;
    }

    /// <summary>
    /// Distances of 3 and 4 m give progress 0, 3 and 7. The step from one spline to the next counts
    /// too, so a jump's gap is part of totalLength.
    /// </summary>
    private void Measure(List<RoadPoint> points, CheckPoint[] checkPoints)
    {
        totalLength = 0f;
        var cursor = 0;
        for (var index = 1; index < points.Count; index++)
        {
            var p = points[index - 1];
            var v = points[index].position - p.position;
            var d = v.Length();
            // Dividing by a zero length would put NaN into every pose walked from this point.
            p.directionToNext = d > 1e-5f ? v / d : Vector3.Zero;
            p.distanceToNext = d;
            p.progress = totalLength;
            points[index - 1] = p;
            totalLength += d;
            // One cursor serves the whole pass, so checkpoints need strictly increasing indexes:
            // one that is never matched holds back those after it.
            if (cursor < checkPoints.Length && index - 1 == checkPoints[cursor].roadPointIndex)
            {
                checkPoints[cursor].progress = p.progress;
                cursor++;
            }
        }
        var end = points[^1];
        end.directionToNext = new Vector3(0f, 0f, 1f);
        end.progress = totalLength;
        points[^1] = end;
    }

    private CheckPointManager FindCheckPointManager()
    {
        var root = Transform.Parent ?? throw Fault("the road object has no level root above it");
        // Searches the road's siblings as well as the road itself, inactive objects included; the
        // first manager found wins.
        foreach (var child in root.Children)
        {
            var manager = child.SceneObject.GetComponentInChildren<CheckPointManager>(includeInactive: true);
            if (manager is not null)
                return manager;
        }
        throw Fault("there is no CheckPointManager under the level root");
    }

    private RoadModelException Fault(string what) => new($"The road '{Name}' cannot be driven: {what}.");

    /// <summary>
    /// Metres from <paramref name="progress"/> to the lip at the end of the spline of point
    /// <paramref name="pointIndex"/>; infinity when that spline does not end at a jump.
    /// </summary>
    public float DistanceToLip(int pointIndex, float progress)
    {
        if (pointIndex < 0 || pointIndex >= roadPoints.Length)
            return float.PositiveInfinity;
        var spline = roadPoints[pointIndex].lateralIndex;
        // With a spline ending at 120 m, progress 95 gives 25; past the lip the result is
        // negative.
        return roadLaterals[spline].endsAtLip ? splineEnds[spline] - progress : float.PositiveInfinity;
    }

    /// <summary>
    /// Unlike the forward walk, this one ignores semilast and can cross into earlier splines.
    /// </summary>
    public void GetPositionAndRotationBackward(int pointIndex, float distance, out Vector3 position, out Quaternion rotation) =>
        RoadWalk.Backward(roadPoints, pointIndex, distance, out position, out rotation);

    public void GetPositionAndRotationForward(int pointIndex, float distance, out Vector3 position, out Quaternion rotation) =>
        RoadWalk.Forward(roadPoints, pointIndex, distance, out position, out rotation);
}
