using System.Numerics;

namespace Motovex.Race.Road;

/// <summary>A sample of a spline: where it is, where it heads and how it is turned (its up is the road's up).</summary>
public readonly record struct SplineSample(Vector3 position, Vector3 forward, Quaternion rotation);
