namespace Motovex.Engine.Graphics;

/// <summary>The shader programs every backend provides, by the names materials carry.</summary>
public static class ShaderNames
{
    /// <summary>Sun, ambient and fog with a texture or vertex colours.</summary>
    public const string Lit = "Lit";

    /// <summary>Car paint: lit, with a specular highlight and a rim light.</summary>
    public const string Paint = "Paint";

    /// <summary>Colour and texture only, no light; fogged.</summary>
    public const string Unlit = "Unlit";

    /// <summary>The sky's gradient with sun or stars, drawn behind everything.</summary>
    public const string Sky = "Sky";

    /// <summary>
    /// Canvas drawing: positions in pixels of the pass's viewport from its bottom left, moved by the item's world
    /// matrix (the pass's view and projection are not used); premultiplied vertex colour times the material's colour
    /// times the texture; no depth or light.
    /// </summary>
    public const string Ui = "UI";

    /// <summary>
    /// Camera-facing particles, premultiplied or additive: each vertex sits at its particle's centre, its texture
    /// coordinate is the corner's offset in metres and its normal the streak drawn behind it.
    /// </summary>
    public const string Particle = "Particle";
}
