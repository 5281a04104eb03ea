using System.Numerics;

namespace Motovex.Race.Road;

/// <summary>One sample of the flattened road, stored by value in the road's array.</summary>
public struct RoadPoint
{
    public Vector3 position;

    /// <summary>Forward along the road, up the road's up.</summary>
    public Quaternion rotation;

    /// <summary>Unit vector to the next point; zero when the next lies within 1e-5 m; world forward on the last point.</summary>
    public Vector3 directionToNext;

    /// <summary>Metres to the next point; 0 on the last.</summary>
    public float distanceToNext;

    /// <summary>Metres from the first point along the road.</summary>
    public float progress;

    /// <summary>The spline the sample came from, and its index into the cross-sections.</summary>
    public int lateralIndex;

    /// <summary>Set on the second-to-last sample of each spline, where forward walks stop.</summary>
    public bool semilast;
}
