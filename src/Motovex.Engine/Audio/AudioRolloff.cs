namespace Motovex.Engine.Audio;

/// <summary>How a 3D source grows quieter between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Inverse to distance beyond the minimum, as sound in the open air; held at the maximum distance.</summary>
    Logarithmic,

    /// <summary>Straight down from full at the minimum to silence at the maximum.</summary>
    Linear,

    /// <summary>By the source's own curve over distance as a share of the maximum (0 to 1); logarithmic until it has one.</summary>
    Custom,
}
