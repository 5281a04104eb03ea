using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>Unit quads shared by the renderers that draw flat cards. Texture coordinate (0, 0) is the image's top left.</summary>
internal static class Quads
{
    /// <summary>A quad of 1 by 1 metre in the xy plane, facing -z (towards a camera that looks along +z).</summary>
    public static readonly Mesh Upright = Make("Quad", new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, -1f));

    /// <summary>A quad of 1 by 1 metre in the xz plane, facing up.</summary>
    public static readonly Mesh Flat = Make("Ground quad", new(1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 1f, 0f));

    private static Mesh Make(string name, Vector3 right, Vector3 up, Vector3 normal)
    {
        var positions = new Vector3[4];
        positions[0] = (-right - up) * 0.5f;
        positions[1] = (right - up) * 0.5f;
        positions[2] = (right + up) * 0.5f;
        positions[3] = (-right + up) * 0.5f;
        return new Mesh
        {
            Name = name,
            Positions = positions,
            Normals = [normal, normal, normal, normal],
            Uvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
    }
}
