namespace Motovex.Race.Obstacles;

/// <summary>The lanes left free by something swinging or sliding across the road, from where it will be.</summary>
internal static class MovingObstaclePrediction
{
    /// <summary>Beyond this share of the half-width the obstacle leaves one wide lane on the far side.</summary>
    private const float SideBand = 0.75f;

    /// <summary>Half-widths kept clear on either side of the obstacle.</summary>
    private const float Clearance = 0.25f;

    /// <summary>Rewrites <paramref name="data"/> for an obstacle predicted at <paramref name="pos"/> half-widths right of the centre.</summary>
    public static AvoidObstacleData Write(AvoidObstacleData data, float pos)
    {
        if (data.lateralOffsetNormalizedSafeRanges.Length < 2)
            data.lateralOffsetNormalizedSafeRanges = new FloatRange[2];
        var ranges = data.lateralOffsetNormalizedSafeRanges;
        if (pos > SideBand)
        {
            ranges[0] = new FloatRange(-1f, 0.5f);
            data.floatRangeCount = 1;
        }
        else if (pos < -SideBand)
        {
            ranges[0] = new FloatRange(-0.5f, 1f);
            data.floatRangeCount = 1;
        }
        else
        {
            ranges[0] = new FloatRange(pos + Clearance, 1f);
            ranges[1] = new FloatRange(-1f, pos - Clearance);
            data.floatRangeCount = 2;
        }
        return data;
    }
}
