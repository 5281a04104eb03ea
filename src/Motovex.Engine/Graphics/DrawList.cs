using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// One frame's drawing as plain data: passes in order, each a camera's view of its items. The engine describes; a
/// backend of the host executes.
/// </summary>
public sealed class DrawList
{
    public List<RenderPass> Passes { get; } = [];

    /// <summary>Textures any shader may sample by name, beside its material's own.</summary>
    public IReadOnlyDictionary<string, Texture> GlobalTextures { get; set; } = new Dictionary<string, Texture>();

    public void Clear() => Passes.Clear();
}

/// <summary>What one camera (3D or a canvas) draws into one target.</summary>
public sealed class RenderPass
{
    /// <summary>Where the pass draws; null for the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Pixels of the target, from the bottom left; an empty rectangle is the whole target.</summary>
    public PixelRect Viewport { get; set; }

    public Color? ClearColor { get; set; }

    public bool ClearDepth { get; set; } = true;

    public Matrix4x4 View { get; set; } = Matrix4x4.Identity;

    public Matrix4x4 Projection { get; set; } = Matrix4x4.Identity;

    public Vector3 CameraPosition { get; set; }

    public SceneLighting Lighting { get; set; } = new();

    public List<DrawItem> Items { get; } = [];

    /// <summary>A full-screen effect applied to what the pass drew; null draws straight into the target.</summary>
    public MotionBlurEffect? Effect { get; set; }

    /// <summary>Cameras' names help when a frame is inspected; canvases leave it empty.</summary>
    public string Name { get; set; } = "";
}

/// <summary>Sun, ambient light, fog and sky gradient of a pass.</summary>
public sealed record SceneLighting
{
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    public Color SunColor { get; init; } = new(1f, 0.95f, 0.85f);

    public Color Ambient { get; init; } = new(0.45f, 0.5f, 0.6f);

    public Color FogColor { get; init; } = new(0.7f, 0.8f, 0.9f);

    /// <summary>Distances in metres where fog begins and where it hides everything; no fog when the end is 0.</summary>
    public float FogStart { get; init; }

    public float FogEnd { get; init; }

    /// <summary>A sky's horizon and zenith, for shading that looks up (the rim of car paint picks up the sky).</summary>
    public Color SkyColor { get; init; } = new(0.55f, 0.75f, 0.95f);
}

/// <summary>
/// One mesh drawn with one material. <paramref name="IndexStart"/> and <paramref name="IndexCount"/> pick a run of the
/// indices (a sub-mesh); a negative count draws the mesh's <see cref="Mesh.DrawnIndexCount"/>.
/// </summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, PixelRect? Scissor = null, MaterialBlock? Block = null,
    int IndexStart = 0, int IndexCount = -1);

public readonly record struct PixelRect(int X, int Y, int Width, int Height);
