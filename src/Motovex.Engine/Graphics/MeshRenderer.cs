using Motovex.Engine.Scenes;

namespace Motovex.Engine.Graphics;

/// <summary>Draws a mesh at its object's transform with one material per sub-mesh slot.</summary>
public class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material[] Materials { get; set; } = [];

    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>Per-renderer overrides of the shared materials.</summary>
    public MaterialBlock? Block { get; set; }

    public bool CastShadows { get; set; } = true;
}
