namespace Motovex.DevTools.Console;

/// <summary>When a message arrived (real seconds since start-up) and the managed heap then, in MB.</summary>
public readonly record struct Sample(float time, float memory)
{
    /// <summary>Bytes charged per sample.</summary>
    public static float MemSize() => 8f;
}
