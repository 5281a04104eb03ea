using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Props;

/// <summary>
/// Gives one material slot of its renderer another texture. Override blocks carry no textures, so the renderer gets
/// its own copy of that slot's material; the shared material stays as it is.
/// </summary>
public sealed class MaterialTextureControl : Component
{
    /// <summary>The property that is the material's main texture.</summary>
    public const string MainTexture = "_MainTex";

    public int materialIndex;

    public string property = MainTexture;

    public Texture? texture;

    private Material? own;

    protected override void Start() => Apply();

    /// <summary>Writes the texture into the renderer's copy of the slot; call again after changing a value.</summary>
    public void Apply()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer || materialIndex < 0 || materialIndex >= renderer.Materials.Length)
            return;
        var materials = renderer.Materials;
        if (own is null || !ReferenceEquals(materials[materialIndex], own))
        {
            own = materials[materialIndex].Clone();
            var copy = (Material[])materials.Clone();
            copy[materialIndex] = own;
            renderer.Materials = copy;
        }
        if (property == MainTexture)
            own.Texture = texture;
        else if (texture is not null)
            own.Textures[property] = texture;
        else
            own.Textures.Remove(property);
    }
}
