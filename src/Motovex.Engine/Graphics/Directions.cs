using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Graphics;

/// <summary>Random unit directions, spread evenly, drawn from a given stream of chance.</summary>
internal static class Directions
{
    public static Vector3 OnSphere(GameRandom random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathF.Tau);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    /// <summary>A direction spread evenly over the cap of the cone around +z.</summary>
    public static Vector3 InCone(GameRandom random, float halfAngleDegrees)
    {
        var z = random.Range(MathF.Cos(halfAngleDegrees * MathEx.Deg2Rad), 1f);
        var angle = random.Range(0f, MathF.Tau);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }
}
