namespace Motovex.Toolkit.Audio.Synthesis;

/// <summary>
/// White noise from a fixed seed, so a synthesised sound comes out the same on every machine and every run. Sound
/// making is not game chance: it never touches the engine's streams.
/// </summary>
public struct SynthNoise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, uniform from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state * (2f / uint.MaxValue) - 1f;
    }
}
