namespace Motovex.Engine;

/// <summary>How an engine starts.</summary>
public sealed record EngineOptions
{
    /// <summary>Seed of the stream of chance that the game's rules draw from.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Frames a second the loop aims at.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Keep preferences in memory only, for tests that must not touch a folder.</summary>
    public bool PreferencesInMemory { get; init; }
}
