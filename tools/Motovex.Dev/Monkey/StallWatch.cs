namespace Motovex.Dev.Monkey;

/// <summary>
/// Tells a race that has stalled: the player's best share of the race has not grown by <see cref="MinimumGain"/> in
/// <see cref="Seconds"/> of driving, whether the car stands, crashes again and again or keeps being brought back behind.
/// </summary>
public sealed class StallWatch
{
    public const double Seconds = 60;

    public const float MinimumGain = 0.01f;

    private float best = float.NegativeInfinity;
    private double bestAt;

    /// <summary>Notes the share of the race reached after <paramref name="seconds"/> of driving; whether the race has stalled.</summary>
    public bool Stalled(float progress, double seconds)
    {
        if (progress >= best + MinimumGain)
            (best, bestAt) = (progress, seconds);
        return seconds - bestAt >= Seconds;
    }
}
