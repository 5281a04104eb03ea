using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Race.Obstacles.Building;

namespace Motovex.Race.Levels;

/// <summary>
/// Boxes and flat facets of one colour gathered into one mesh, so that scenery costs one draw per colour. Glowing
/// batches (lit windows, neon) are drawn unlit, at full brightness whatever the light.
/// </summary>
internal sealed class BoxBatch(string name, Color color, bool glowing = false)
{
    private static readonly Vector3[] Axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> indices = [];

    /// <summary>A box of <paramref name="size"/> metres whose centre stands at <paramref name="centre"/>, turned by <paramref name="rotation"/>.</summary>
    public void Add(Vector3 centre, Quaternion rotation, Vector3 size)
    {
        var half = size / 2f;
        foreach (var axis in Axes)
        {
            var side = MathF.Abs(axis.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var across = Vector3.Cross(side, axis);
            var first = positions.Count;
            var normal = Vector3.Transform(axis, rotation);
            foreach (var (a, b) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                positions.Add(centre + Vector3.Transform((axis + across * a + side * b) * half, rotation));
                normals.Add(normal);
            }
            indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        }
    }

    /// <summary>
    /// A flat triangle facing away from <paramref name="inside"/>, whichever way round its corners are given: the facets
    /// of a rock or a mountain each catch the light on their own.
    /// </summary>
    public void AddFacet(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        if (!ChunkyMesh.FaceOutward(a, ref b, ref c, inside, out var normal))
            return;
        var first = positions.Count;
        positions.AddRange([a, b, c]);
        normals.AddRange([normal, normal, normal]);
        indices.AddRange([first, first + 1, first + 2]);
    }

    public bool IsEmpty => positions.Count == 0;

    /// <summary>A child of <paramref name="parent"/> drawing every box added; none when nothing was.</summary>
    public MeshRenderer? AttachTo(SceneObject parent)
    {
        if (positions.Count == 0)
            return null;
        var holder = new SceneObject(name, parent.Transform);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh { Name = name, Positions = [.. positions], Normals = [.. normals], Indices = [.. indices] };
        renderer.Material = new Material(glowing ? ShaderNames.Unlit : ShaderNames.Lit) { Name = name, Color = color };
        return renderer;
    }
}
