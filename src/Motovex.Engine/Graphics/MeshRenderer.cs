using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>Draws a mesh at its object's transform with one material per sub-mesh slot.</summary>
public class MeshRenderer : Renderer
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

    /// <summary>Per-slot overrides, taking precedence over <see cref="Block"/>; null entries use it.</summary>
    public MaterialBlock?[] SlotBlocks { get; set; } = [];

    internal override void Collect(CameraView view)
    {
        if (Mesh is not { } mesh || Materials.Length == 0)
            return;
        var world = Transform.LocalToWorld;
        var bounds = mesh.Bounds.Transformed(world);
        if (!view.Sees(bounds))
            return;
        var sections = mesh.Sections;
        if (sections.Length > 0)
        {
            foreach (var section in sections)
            {
                var box = section.Bounds.Transformed(world);
                if (view.Sees(box))
                    view.Add(new DrawItem(mesh, MaterialOf(section.Slot), world, null, BlockOf(section.Slot), section.IndexStart, section.IndexCount), box.Center);
            }
            return;
        }
        var slots = mesh.SlotCount;
        for (var slot = 0; slot < slots; slot++)
        {
            var (start, count) = mesh.Slot(slot);
            view.Add(new DrawItem(mesh, MaterialOf(slot), world, null, BlockOf(slot), start, count), bounds.Center);
        }
    }

    private Material MaterialOf(int slot) => Materials[Math.Min(slot, Materials.Length - 1)];

    private MaterialBlock? BlockOf(int slot) => slot < SlotBlocks.Length && SlotBlocks[slot] is { } own ? own : Block;

    /// <summary>The world box around the drawn mesh; empty at the object without a mesh.</summary>
    public Bounds WorldBounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, Vector3.Zero);
}
