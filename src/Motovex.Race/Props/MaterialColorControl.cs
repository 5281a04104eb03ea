using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Props;

/// <summary>Colours one material slot of its renderer through that slot's own overrides; the shared material stays as it is.</summary>
public sealed class MaterialColorControl : Component
{
    /// <summary>The property that is the material's main colour.</summary>
    public const string MainColor = "_Color";

    public int materialIndex;

    public string property = MainColor;

    public Color color = Color.White;

    protected override void Start() => Apply();

    /// <summary>Writes the colour into the slot's overrides; call again after changing a value.</summary>
    public void Apply()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer || materialIndex < 0)
            return;
        var block = SlotBlock(renderer, materialIndex);
        if (property == MainColor)
            block.Color = color;
        else
            block.Vectors[property] = color.ToVector4();
    }

    /// <summary>The slot's own override block, made when the slot has none.</summary>
    internal static MaterialBlock SlotBlock(MeshRenderer renderer, int slot)
    {
        if (renderer.SlotBlocks.Length <= slot)
        {
            var grown = new MaterialBlock?[slot + 1];
            renderer.SlotBlocks.CopyTo(grown, 0);
            renderer.SlotBlocks = grown;
        }
        return renderer.SlotBlocks[slot] ??= new MaterialBlock();
    }
}
