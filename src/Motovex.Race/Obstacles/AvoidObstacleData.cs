namespace Motovex.Race.Obstacles;

/// <summary>
/// The lateral lanes that pass an obstacle safely, normalised to the road's half-width. Owned by its obstacle; the
/// moving kinds rewrite it for the moment an opponent will arrive, so every caller sees the latest prediction.
/// </summary>
public sealed class AvoidObstacleData
{
    public FloatRange[] lateralOffsetNormalizedSafeRanges = [];

    /// <summary>How many leading entries of the array are valid.</summary>
    public int floatRangeCount;

    /// <summary>The valid range whose middle is nearest; the first wins ties, and range 0 answers when none is valid.</summary>
    public FloatRange GetClosestLateralOffsetNormalizedSafeRange(float currentNormalized)
    {
        var ranges = lateralOffsetNormalizedSafeRanges;
        if (ranges.Length == 0)
            return new FloatRange(-1f, 1f);
        var best = 0;
        var bestDistance = float.MaxValue;
        var count = Math.Min(floatRangeCount, ranges.Length);
        for (var i = 0; i < count; i++)
        {
            var distance = MathF.Abs(ranges[i].Middle - currentNormalized);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return ranges[best];
    }

    public FloatRange GetRandomLateralOffsetNormalizedSafeRange()
    {
        var ranges = lateralOffsetNormalizedSafeRanges;
        if (ranges.Length == 0)
            return new FloatRange(-1f, 1f);
        if (ranges.Length == 1 || floatRangeCount <= 1)
            return ranges[0];
        return ranges[Motovex.Engine.Engine.Current.Random.Range(0, Math.Min(floatRangeCount, ranges.Length))];
    }
}
