using Motovex.Engine.Graphics;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Vehicles;

/// <summary>A paint of the catalogue; its id is its asset name.</summary>
public sealed class ColorData : GameAsset
{
    public string nameColor = "";

    public ColorGraphicData m_ColorGraphicData = new();

    public MaterialBlock m_Block = new();

    public UnlockCost unlockCost = new();

    /// <summary>Address of the icon art.</summary>
    public string iconSprite = "";

    protected override void OnEnable() => m_Block = new MaterialBlock();

    /// <summary>Sets the block's tint and writes the four paint properties into <see cref="m_Block"/>, keeping everything else it holds.</summary>
    public void SetUpBlock()
    {
        var graphic = m_ColorGraphicData;
        // The renderer tints by the block's colour; the vectors carry the paint's properties by name as well.
        m_Block.Color = graphic.color;
        m_Block.Vectors[GameConfig.ShaderId_Color] = ToVector(graphic.color);
        m_Block.Vectors[GameConfig.ShaderId_RimColor] = ToVector(graphic.rimColor);
        m_Block.Floats[GameConfig.ShaderId_Glossiness] = graphic.smoothness;
        m_Block.Floats[GameConfig.ShaderId_RimPower] = graphic.rimPower;
        // The renderer's shaders know the colour and the shine by their own names.
        m_Block.Color = graphic.color;
        m_Block.Floats[ShaderProperties.Shininess] = 10f + graphic.smoothness * graphic.smoothness * 110f;
        m_Block.Floats[ShaderProperties.Highlight] = 0.35f + graphic.smoothness;
        m_Block.Floats[ShaderProperties.Rim] = 1.4f / MathF.Max(0.5f, graphic.rimPower);
    }

    /// <summary>Paints the given material slots of a body, last first: each slot's own block gains the paint.</summary>
    public void SetColor(IReadOnlyList<(MeshRenderer Renderer, int MaterialIndex)> containers)
    {
        for (var i = containers.Count - 1; i >= 0; i--)
            Paint(containers[i].Renderer, containers[i].MaterialIndex);
    }

    /// <summary>Paints every material slot of every renderer, in order (the showroom car).</summary>
    public void SetColor(IReadOnlyList<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            for (var slot = 0; slot < renderer.Materials.Length; slot++)
                Paint(renderer, slot);
        }
    }

    private void Paint(MeshRenderer renderer, int slot)
    {
        if (renderer.SlotBlocks.Length <= slot)
        {
            var grown = renderer.SlotBlocks;
            Array.Resize(ref grown, slot + 1);
            renderer.SlotBlocks = grown;
        }
        m_Block = renderer.SlotBlocks[slot] ?? new MaterialBlock();
        SetUpBlock();
        renderer.SlotBlocks[slot] = m_Block;
    }

    private static System.Numerics.Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);
}
