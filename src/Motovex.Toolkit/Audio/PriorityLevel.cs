namespace Motovex.Toolkit.Audio;

/// <summary>Voice priority of a source: lower numbers are dropped last when too many sounds play.</summary>
public enum PriorityLevel
{
    Highest = 0,
    High = 64,
    Standard = 128,
    Low = 194,
    VeryLow = 256,
}
