namespace Motovex.Engine.Graphics;

/// <summary>Names of the material properties the backend's shaders read, beside the material's colour and texture.</summary>
public static class ShaderProperties
{
    /// <summary>Any shader: the texture a material block puts in place of its material's own.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>Paint: strength of the sun's highlight, 0 to about 2.</summary>
    public const string Highlight = "Highlight";

    /// <summary>Paint: sharpness of the highlight, as a specular exponent.</summary>
    public const string Shininess = "Shininess";

    /// <summary>Paint: strength of the sky-coloured rim around the silhouette.</summary>
    public const string Rim = "Rim";

    /// <summary>Lit and Paint: light given off regardless of the sun, 0 to 1 of the surface colour (lit windows, lamps).</summary>
    public const string Emission = "Emission";

    /// <summary>Any fogged shader: 0 keeps the object clear of fog.</summary>
    public const string FogAmount = "Fog";

    public const string SkyTop = "TopColor";
    public const string SkyHorizon = "HorizonColor";
    public const string SkyBottom = "BottomColor";
    public const string SkyCloudColor = "CloudColor";
    public const string SkySunSize = "SunSize";
    public const string SkySunDisc = "SunDisc";
    public const string SkyStars = "Stars";
    public const string SkyClouds = "Clouds";
}
