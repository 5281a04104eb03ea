using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>The flat quad meshes and transparent materials that the canvases and the tool interface draw with.</summary>
internal static class QuadMeshes
{
    /// <summary>Grows a quad mesh to hold at least <paramref name="quads"/> quads, at least doubling, indices laid out once.</summary>
    public static void Reserve(Mesh target, int quads)
    {
        if (target.Positions.Length >= quads * 4)
            return;
        var capacity = Math.Max(64, Math.Max(quads, target.Positions.Length / 2));
        var positions = target.Positions;
        var uvs = target.Uvs;
        var colors = target.Colors;
        Array.Resize(ref positions, capacity * 4);
        Array.Resize(ref uvs, capacity * 4);
        Array.Resize(ref colors, capacity * 4);
        target.Positions = positions;
        target.Uvs = uvs;
        target.Colors = colors;
        var indices = new int[capacity * 6];
        for (var q = 0; q < capacity; q++)
        {
            indices[q * 6] = q * 4;
            indices[q * 6 + 1] = q * 4 + 1;
            indices[q * 6 + 2] = q * 4 + 2;
            indices[q * 6 + 3] = q * 4;
            indices[q * 6 + 4] = q * 4 + 2;
            indices[q * 6 + 5] = q * 4 + 3;
        }
        target.Indices = indices;
    }

    /// <summary>A premultiplied, unculled material over everything drawn before it in its queue.</summary>
    public static Material Transparent(string name, Texture texture, int queue) => new(ShaderNames.Ui)
    {
        Name = name,
        Texture = texture,
        Blend = BlendMode.Transparent,
        Cull = CullMode.None,
        DepthTest = false,
        DepthWrite = false,
        Queue = queue,
    };
}
