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

    /// <summary>Canvas drawing: positions in surface pixels, premultiplied colour times texture.</summary>
    public const string Ui = "UI";

    /// <summary>Camera-facing particles, premultiplied or additive.</summary>
    public const string Particle = "Particle";
}
