using System.Numerics;

namespace Motovex.Content.Cars;

/// <summary>
/// A built body: one mesh per surface and the markers a car is assembled on, all in the body's space
/// (origin on the road under the car's middle, x right, y up, z forward).
/// </summary>
public sealed record CarBodyModel(
    string Name,
    IReadOnlyList<SurfaceMesh> Meshes,
    Vector3 FrontWheel,
    Vector3 RearWheel,
    Vector3 CentreOfMass,
    Vector3 SpoilerMount,
    Vector3 SpoilerScale,
    Vector3 BoundsMin,
    Vector3 BoundsMax)
{
    /// <summary>The two wheel points on the right side, front first; the left pair mirrors them in x.</summary>
    public IReadOnlyList<Vector3> WheelPoints => [FrontWheel, RearWheel];

    public int TriangleCount
    {
        get
        {
            var count = 0;
            foreach (var mesh in Meshes) count += mesh.TriangleCount;
            return count;
        }
    }
}
