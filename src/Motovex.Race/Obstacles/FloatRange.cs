namespace Motovex.Race.Obstacles;

/// <summary>A span of values, here normalised lateral offsets (-1 left edge, +1 right edge).</summary>
public record struct FloatRange(float min, float max)
{
    /// <summary>A value drawn uniformly from the span by the race's own chance.</summary>
    public readonly float GetRandom() => Motovex.Engine.Engine.Current.Random.Range(min, max);

    public readonly float Middle => (min + max) / 2f;

    public readonly bool Contains(float value) => value >= min && value <= max;
}
