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
        var slots = mesh.SlotCount;
        for (var slot = 0; slot < slots; slot++)
        {
            var material = Materials[Math.Min(slot, Materials.Length - 1)];
            var (start, count) = mesh.Slot(slot);
            var block = slot < SlotBlocks.Length && SlotBlocks[slot] is { } own ? own : Block;
            view.Add(new DrawItem(mesh, material, world, null, block, start, count), bounds.Center);
        }
    }

    /// <summary>The world box around the drawn mesh; empty at the object without a mesh.</summary>
    public Bounds WorldBounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, Vector3.Zero);
}
