/*
 * Lets assertions treat vectors as equal when each component differs by no more than the margin.
 */
using System.Numerics;

namespace Motovex.Engine.Tests.UI;

/// <summary>Compares vectors component by component within a margin.</summary>
public sealed class Tolerance(float margin) : IEqualityComparer<Vector2>, IEqualityComparer<Vector4>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= margin && MathF.Abs(a.Y - b.Y) <= margin;

    public bool Equals(Vector4 a, Vector4 b) =>
        MathF.Abs(a.X - b.X) <= margin && MathF.Abs(a.Y - b.Y) <= margin && MathF.Abs(a.Z - b.Z) <= margin && MathF.Abs(a.W - b.W) <= margin;

    /// <summary>
    /// Vectors that compare equal must hash alike, and closeness gives no buckets to sort by, so
    /// all share one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;

    public int GetHashCode(Vector4 v) => 0;
}
