namespace Motovex.Engine;

/// <summary>
/// A seeded stream of chance. The same seed gives the same numbers in every process, which is what lets a race be
/// replayed. Game code draws from the engine's streams, never from a generator of its own.
/// </summary>
public sealed class GameRandom(int seed)
{
    private Random generator = new(seed);

    public int Seed { get; } = seed;

    /// <summary>0 inclusive to 1 exclusive.</summary>
    public float Value => (float)generator.NextDouble();

    /// <summary>From <paramref name="min"/> inclusive to <paramref name="max"/> exclusive; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both inclusive.</summary>
    public float Range(float min, float max) => min + (max - min) * (float)generator.NextDouble();

    public bool Chance(float probability) => generator.NextDouble() < probability;
}
