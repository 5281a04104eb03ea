using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Desktop.Rendering;

/// <summary>
/// What a sky material paints into the cube: its gradient, sun and clouds, and the sun's direction and colour. Stars
/// are not part of it; they are drawn each frame.
/// </summary>
internal readonly record struct SkyPaint(
    Vector4 Top, Vector4 Horizon, Vector4 Bottom, Vector4 CloudColor, float SunSize, float SunDisc, float Clouds,
    Vector3 SunDirection, Vector3 SunColor)
{
    public static SkyPaint Of(Material material, SceneLighting lighting) => new(
        material.Vectors.GetValueOrDefault(ShaderProperties.SkyTop),
        material.Vectors.GetValueOrDefault(ShaderProperties.SkyHorizon),
        material.Vectors.GetValueOrDefault(ShaderProperties.SkyBottom),
        material.Vectors.GetValueOrDefault(ShaderProperties.SkyCloudColor),
        material.Floats.GetValueOrDefault(ShaderProperties.SkySunSize),
        material.Floats.GetValueOrDefault(ShaderProperties.SkySunDisc),
        material.Floats.GetValueOrDefault(ShaderProperties.SkyClouds),
        Vector3.Normalize(lighting.SunDirection),
        new Vector3(lighting.SunColor.R, lighting.SunColor.G, lighting.SunColor.B));

    public bool HasClouds => Clouds > 0f;

    public void Set(GlProgram program)
    {
        program.Set(program.Find("uTopColor"), Top);
        program.Set(program.Find("uHorizonColor"), Horizon);
        program.Set(program.Find("uBottomColor"), Bottom);
        program.Set(program.Find("uCloudColor"), CloudColor);
        program.Set(program.Find("uSunSize"), SunSize);
        program.Set(program.Find("uSunDisc"), SunDisc);
        program.Set(program.Find("uClouds"), Clouds);
        program.Set(program.SunDirection, SunDirection);
        program.Set(program.SunColor, SunColor);
    }

    /// <summary>How many stars a sky material shows; a sky without them draws with the build that has no star code.</summary>
    public static float StarsOf(Material material) => material.Floats.GetValueOrDefault(ShaderProperties.SkyStars);
}
