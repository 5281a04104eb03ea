using Motovex.Race.Road;

namespace Motovex.Race.Obstacles;

/// <summary>
/// An obstacle opponents steer round: its place on the road and the lateral lanes that pass it. A fixed obstacle
/// offers its authored lanes; the moving kinds predict theirs for the moment an opponent will arrive.
/// </summary>
public class ObstacleController : SplineSnap
{
    public AvoidObstacleData avoidData = new();

    /// <summary>Metres ahead at which an opponent starts planning its way past.</summary>
    public float enterDistance = 50f;

    /// <summary>Metres past the obstacle at which an opponent moves on to the next.</summary>
    public float exitDistance = 10f;

    /// <summary>Metres along the road.</summary>
    public float progress;

    protected override void Start() => avoidData.floatRangeCount = avoidData.lateralOffsetNormalizedSafeRanges.Length;

    /// <summary>The obstacle slides or swings across the road, so its free lanes depend on when a car gets there.</summary>
    public virtual bool Moves => false;

    /// <summary>The lanes that pass the obstacle <paramref name="arriveTime"/> seconds from now.</summary>
    public virtual AvoidObstacleData GetAvoidData(float arriveTime) => avoidData;
}
