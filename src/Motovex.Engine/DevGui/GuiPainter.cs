using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Engine.DevGui;

/// <summary>
/// Collects the tool interface's quads for one frame into one render pass drawn over everything else. Runs of quads
/// that share a texture and a clip share a dynamic mesh; meshes and materials are kept, so a steady frame allocates
/// nothing once they have grown.
/// </summary>
internal sealed class GuiPainter
{
    private readonly List<Mesh> meshes = [];
    private readonly Dictionary<Texture, Material> materials = new(ReferenceEqualityComparer.Instance);
    private readonly RenderPass pass = new() { ClearDepth = false, Name = "Tool interface" };
    private int meshesUsed;
    private Mesh? mesh;
    private int quads;
    private Texture? texture;
    private PixelRect? scissor;
    private int surfaceHeight;

    /// <summary>Quads drawn this frame; tests read it to see that something or nothing was drawn.</summary>
    public int QuadCount { get; private set; }

    public RenderPass Pass => pass;

    public void Begin(int width, int height)
    {
        meshesUsed = 0;
        mesh = null;
        QuadCount = 0;
        surfaceHeight = height;
        pass.Items.Clear();
        pass.Viewport = new PixelRect(0, 0, width, height);
        pass.Projection = Matrix4x4.CreateOrthographicOffCenter(0f, width, 0f, height, -1f, 1f);
    }

    /// <summary>A quad at a rectangle of the interface (y down) sampling <paramref name="uvMin"/> (top left) to <paramref name="uvMax"/>.</summary>
    public void Quad(GuiRect rect, Color color, Texture? image, Vector2 uvMin, Vector2 uvMax, GuiRect? clip)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A <= 0f)
            return;
        var pixels = clip is { } c ? ToPixels(c) : (PixelRect?)null;
        if (pixels is { Width: <= 0 } or { Height: <= 0 })
            return;
        var tex = image ?? UiTextures.White;
        if (mesh is null || tex != texture || pixels != scissor)
            StartBatch(tex, pixels);
        QuadMeshes.Reserve(mesh!, quads + 1);
        var v = quads * 4;
        var bottom = surfaceHeight - rect.YMax;
        var top = surfaceHeight - rect.Y;
        var positions = mesh!.Positions;
        positions[v] = new Vector3(rect.X, bottom, 0f);
        positions[v + 1] = new Vector3(rect.X, top, 0f);
        positions[v + 2] = new Vector3(rect.XMax, top, 0f);
        positions[v + 3] = new Vector3(rect.XMax, bottom, 0f);
        var uvs = mesh.Uvs;
        uvs[v] = new Vector2(uvMin.X, uvMax.Y);
        uvs[v + 1] = uvMin;
        uvs[v + 2] = new Vector2(uvMax.X, uvMin.Y);
        uvs[v + 3] = uvMax;
        var packed = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A).ToRgba32();
        mesh.Colors[v] = mesh.Colors[v + 1] = mesh.Colors[v + 2] = mesh.Colors[v + 3] = packed;
        quads++;
        QuadCount++;
    }

    public void Fill(GuiRect rect, Color color, GuiRect? clip) => Quad(rect, color, null, Vector2.Zero, Vector2.One, clip);

    /// <summary>Ends the frame's drawing and adds the pass when anything was drawn.</summary>
    public void End(DrawList frame)
    {
        Flush();
        if (pass.Items.Count > 0)
            frame.Passes.Add(pass);
    }

    private void StartBatch(Texture tex, PixelRect? clip)
    {
        Flush();
        texture = tex;
        scissor = clip;
        if (meshesUsed == meshes.Count)
            meshes.Add(new Mesh { Name = "Tool interface batch", Dynamic = true });
        mesh = meshes[meshesUsed++];
        quads = 0;
    }

    private void Flush()
    {
        if (mesh is null)
            return;
        if (quads > 0)
        {
            mesh.IndexCount = quads * 6;
            mesh.MarkChanged();
            pass.Items.Add(new DrawItem(mesh, MaterialFor(texture!), Matrix4x4.Identity, scissor));
        }
        mesh = null;
    }

    private Material MaterialFor(Texture tex)
    {
        if (!materials.TryGetValue(tex, out var material))
        {
            material = QuadMeshes.Transparent("Tool interface " + tex.Name, tex, 4000);
            materials[tex] = material;
        }
        return material;
    }


    private PixelRect ToPixels(GuiRect clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(surfaceHeight - clip.YMax);
        var right = (int)MathF.Ceiling(clip.XMax);
        var top = (int)MathF.Ceiling(surfaceHeight - clip.Y);
        return new PixelRect(x, y, Math.Max(0, right - x), Math.Max(0, top - y));
    }
}
