using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// One frame's drawing as plain data: passes in order, each a camera's view of its items. The engine describes; a
/// backend of the host executes.
/// </summary>
public sealed class DrawList
{
    public List<RenderPass> Passes { get; } = [];

    public void Clear() => Passes.Clear();
}

/// <summary>What one camera (3D or a canvas) draws into one target.</summary>
public sealed class RenderPass
{
    /// <summary>Where the pass draws; null for the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Pixels of the target, from the bottom left.</summary>
    public PixelRect Viewport { get; set; }

    public Color? ClearColor { get; set; }

    public bool ClearDepth { get; set; } = true;

    public Matrix4x4 View { get; set; } = Matrix4x4.Identity;

    public Matrix4x4 Projection { get; set; } = Matrix4x4.Identity;

    public Vector3 CameraPosition { get; set; }

    public SceneLighting Lighting { get; set; } = new();

    public List<DrawItem> Items { get; } = [];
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
}

/// <summary>One mesh drawn with one material.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, PixelRect? Scissor = null, MaterialBlock? Block = null);

public readonly record struct PixelRect(int X, int Y, int Width, int Height);
