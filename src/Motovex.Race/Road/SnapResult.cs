using System.Numerics;

namespace Motovex.Race.Road;

/// <summary>A road sample chosen for an object placed on the road, with its indexes.</summary>
public readonly record struct SnapResult(Vector3 position, Quaternion rotation, int roadPointIndex, int splineIndex, int localIndex);
