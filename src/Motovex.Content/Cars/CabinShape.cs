namespace Motovex.Content.Cars;

/// <summary>
/// The glasshouse: its side-view outline runs from the rear window's foot over the roof to the windscreen's foot,
/// as (z, height) points in metres. Its sides lean in from the body's edge to the roof.
/// </summary>
public sealed record CabinShape
{
    public required IReadOnlyList<(float Z, float Y)> Outline { get; init; }

    /// <summary>Half the roof's width, metres.</summary>
    public required float RoofHalfWidth { get; init; }

    /// <summary>How far in from the body's edge the glasshouse stands, metres.</summary>
    public float Inset { get; init; } = 0.1f;

    /// <summary>How many spans of the outline, from the front, are windscreen.</summary>
    public int WindscreenSpans { get; init; } = 1;

    /// <summary>How many spans of the outline, from the back, are rear window.</summary>
    public int RearWindowSpans { get; init; } = 1;

    /// <summary>Width of the painted frame round every window, metres.</summary>
    public float Frame { get; init; } = 0.06f;

    /// <summary>Where pillars split the side glass, along z.</summary>
    public IReadOnlyList<float> Pillars { get; init; } = [];

    public float Bevel { get; init; } = 0.04f;

    public float Crown { get; init; } = 0.02f;
}
