using System.Numerics;

namespace Motovex.Race.Effects;

/// <summary>A point where the car grinds along something: where it is, where on the car, and whether this step saw it.</summary>
public record struct SlideContactPoint(Vector3 worldPosition, Vector3 localPosition, bool retain);
