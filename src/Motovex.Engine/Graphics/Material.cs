using System.Numerics;

namespace Motovex.Engine.Graphics;

public enum BlendMode
{
    Opaque,
    /// <summary>Colours with premultiplied alpha, the engine's usual transparent blend.</summary>
    Transparent,
    Additive,
}

public enum CullMode
{
    Back,
    Front,
    None,
}

/// <summary>A shader by name with its settings and properties.</summary>
public sealed class Material(string shader)
{
    public string Name { get; set; } = shader;

    /// <summary>The shader program, by name; the backend knows each one the engine uses.</summary>
    public string Shader { get; set; } = shader;

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    public CullMode Cull { get; set; } = CullMode.Back;

    public bool DepthTest { get; set; } = true;

    public bool DepthWrite { get; set; } = true;

    /// <summary>Lower queues draw first; transparent queues draw back to front.</summary>
    public int Queue { get; set; } = 2000;

    public Dictionary<string, float> Floats { get; } = [];

    public Dictionary<string, Vector4> Vectors { get; } = [];

    public Dictionary<string, Texture> Textures { get; } = [];

    public Dictionary<string, Matrix4x4> Matrices { get; } = [];

    public Material Clone()
    {
        var copy = new Material(Shader)
        {
            Name = Name,
            Color = Color,
            Texture = Texture,
            Blend = Blend,
            Cull = Cull,
            DepthTest = DepthTest,
            DepthWrite = DepthWrite,
            Queue = Queue,
        };
        foreach (var (key, value) in Floats) copy.Floats[key] = value;
        foreach (var (key, value) in Vectors) copy.Vectors[key] = value;
        foreach (var (key, value) in Textures) copy.Textures[key] = value;
        foreach (var (key, value) in Matrices) copy.Matrices[key] = value;
        return copy;
    }
}

/// <summary>Per-draw overrides of a shared material's properties, so one material can paint many cars.</summary>
public sealed class MaterialBlock
{
    public Color? Color { get; set; }

    public Dictionary<string, float> Floats { get; } = [];

    public Dictionary<string, Vector4> Vectors { get; } = [];

    /// <summary>Textures by property name; under <see cref="ShaderProperties.MainTexture"/> one replaces the material's own.</summary>
    public Dictionary<string, Texture> Textures { get; } = [];
}
