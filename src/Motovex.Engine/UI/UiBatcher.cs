/*
 * Walks the graphics of one canvas in order and writes their quads into pooled meshes, adding one
 * DrawItem per run of quads with equal draw state. BeginFrame rewinds the pool and must come
 * before the frame's first Draw; later Draw calls go on taking fresh meshes. Within Draw,
 * StartBatch closes the open batch and takes the next mesh, Append fills it, and Flush emits it.
 * The open batch lives in fields shared by these methods, and a null mesh means none is open.
 */
using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>
/// Turns a canvas's graphics into draw items: consecutive quads that share a texture, a material and a clip go into one
/// dynamic mesh. Meshes and materials are kept from frame to frame, so a steady interface allocates nothing.
/// </summary>
internal sealed class UiBatcher
{
    private readonly List<Mesh> meshes = [];
    private readonly Dictionary<Texture, Material> plainMaterials = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Material, Texture), Material> overrideMaterials = [];
    /// <summary>
    /// Entries are not removed here, so a graphic that keeps failing is logged once in the
    /// batcher's lifetime, not once a frame.
    /// </summary>
    private readonly HashSet<Graphic> failed = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Meshes below this index already hold geometry for this frame's draw items and must not be
    /// refilled before the next BeginFrame.
    /// </summary>
    private int meshesUsed;
    private Mesh? mesh;
    private int quadsInMesh;
    private Texture? batchTexture;
    private Material? batchOverride;
    private PixelRect? batchScissor;
    private List<DrawItem>? items;

    /// <summary>Starts a frame: every mesh may be refilled.</summary>
    public void BeginFrame() => meshesUsed = 0;

    /// <param name="clipInPixels">Whether masks clip by scissor; a world-space canvas's masks are in world units and do not.</param>
    public void Draw(List<DrawnGraphic> drawn, List<DrawItem> into, bool clipInPixels)
    {
        items = into;
        foreach (var entry in drawn)
        {
            if (entry.Alpha <= 0f)
                continue;
            var graphic = entry.Graphic;
            var quads = QuadsOf(graphic);
            if (quads is null || quads.Count == 0)
                continue;
            var world = graphic.Transform.LocalToWorld;
            var scissor = clipInPixels && entry.Clip is { } clip ? ToPixels(clip) : (PixelRect?)null;
            // A null scissor matches neither pattern, so unclipped graphics go on; only a clip
            // with no area skips the graphic.
            if (scissor is { Width: <= 0 } or { Height: <= 0 })
                continue;
            var positions = quads.Positions;
            var uvs = quads.Uvs;
            var colors = quads.Colors;
            for (var q = 0; q < quads.Count; q++)
            {
                var texture = quads.TextureOf(q) ?? UiTextures.White;
                // Only neighbouring quads are merged, because reordering them would change what
                // covers what. Textures A, A, B, A therefore give three batches.
                if (mesh is null || texture != batchTexture || graphic.Material != batchOverride || scissor != batchScissor)
                    StartBatch(texture, graphic.Material, scissor);
                Append(positions.Slice(q * 4, 4), uvs.Slice(q * 4, 4), colors.Slice(q * 4, 4), world, graphic.Tint, entry.Alpha);
            }
        }
        // The last batch has no successor to close it, and Flush still needs the items list, so
        // this precedes clearing it.
        Flush();
        items = null;
    }

    /// <summary>The graphic's quads; one that fails to build is logged once and left undrawn, and the frame goes on.</summary>
    private UiQuads? QuadsOf(Graphic graphic)
    {
        try
        {
            return graphic.Quads;
        }
        catch (Exception exception)
        {
            if (failed.Add(graphic))
                Log.Exception(exception);
            return null;
        }
    }

    private void StartBatch(Texture texture, Material? materialOverride, PixelRect? scissor)
    {
        Flush();
        batchTexture = texture;
        batchOverride = materialOverride;
        batchScissor = scissor;
        if (meshesUsed == meshes.Count)
            meshes.Add(new Mesh { Name = "Canvas batch", Dynamic = true });
        mesh = meshes[meshesUsed++];
        quadsInMesh = 0;
    }

    /// <summary>
    /// Corners are moved to world space here, which lets graphics with different transforms share a
    /// mesh and the draw item use an identity matrix. Colours become premultiplied: white at alpha
    /// 0.5 with a white opaque tint and entry alpha 0.5 is stored as 0.25 in all four channels.
    /// </summary>
    private void Append(Span<Vector3> positions, Span<Vector2> uvs, Span<Color> colors, Matrix4x4 world, Color tint, float alpha)
    {
        var target = mesh!;
        QuadMeshes.Reserve(target, quadsInMesh + 1);
        var v = quadsInMesh * 4;
        for (var i = 0; i < 4; i++)
        {
            target.Positions[v + i] = Vector3.Transform(positions[i], world);
            target.Uvs[v + i] = uvs[i];
            var c = colors[i] * tint;
            var a = c.A * alpha;
            target.Colors[v + i] = new Color(c.R * a, c.G * a, c.B * a, a).ToRgba32();
        }
        quadsInMesh++;
    }

    private void Flush()
    {
        if (mesh is null)
            return;
        if (quadsInMesh > 0)
        {
            // Six indices, two triangles, per quad. The count limits drawing to this batch, as a
            // reused mesh may have held more quads before.
            mesh.IndexCount = quadsInMesh * 6;
            mesh.MarkChanged();
            items!.Add(new DrawItem(mesh, MaterialFor(batchTexture!, batchOverride), Matrix4x4.Identity, batchScissor));
        }
        mesh = null;
    }

    private Material MaterialFor(Texture texture, Material? materialOverride)
    {
        if (materialOverride is not null)
        {
            // An override that brings its own texture wins over the quad's texture. Otherwise a
            // clone is textured and kept per pair, leaving the caller's material unchanged.
            if (materialOverride.Texture is not null)
                return materialOverride;
            if (!overrideMaterials.TryGetValue((materialOverride, texture), out var textured))
            {
                textured = materialOverride.Clone();
                textured.Texture = texture;
                overrideMaterials[(materialOverride, texture)] = textured;
            }
            return textured;
        }
        if (!plainMaterials.TryGetValue(texture, out var material))
        {
            material = QuadMeshes.Transparent("Canvas " + texture.Name, texture, 3000);
            plainMaterials[texture] = material;
        }
        return material;
    }


    /// <summary>
    /// Rounds outwards so that partly covered pixels stay visible: X from 10.4 to 20.2 gives x 10
    /// and width 11.
    /// </summary>
    private static PixelRect ToPixels(UiRect clip)
    {
        var x = (int)MathF.Floor(clip.XMin);
        var y = (int)MathF.Floor(clip.YMin);
        return new PixelRect(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
    }
}
