/*
 * Copies eight sky settings from a material to shader uniforms: Set lists the properties, Vector
 * and Float look each one up in the material's dictionary for its type, and UniformOf translates
 * the property name to the uniform's.
 */
using Motovex.Engine.Graphics;

namespace Motovex.Desktop.Rendering;

/// <summary>Hands a sky material's gradient, sun, stars and clouds to the sky program.</summary>
internal static class SkyUniforms
{
    public static void Set(GlProgram program, Material material)
    {
        Vector(program, material, ShaderProperties.SkyTop);
        Vector(program, material, ShaderProperties.SkyHorizon);
        Vector(program, material, ShaderProperties.SkyBottom);
        Vector(program, material, ShaderProperties.SkyCloudColor);
        Float(program, material, ShaderProperties.SkySunSize);
        Float(program, material, ShaderProperties.SkySunDisc);
        Float(program, material, ShaderProperties.SkyStars);
        Float(program, material, ShaderProperties.SkyClouds);
    }

    /// <summary>
    /// A property the material lacks is skipped, not zeroed, so the uniform keeps the value the
    /// program already held.
    /// </summary>
    private static void Vector(GlProgram program, Material material, string name)
    {
        if (material.Vectors.TryGetValue(name, out var value))
            program.Set(program.Find(UniformOf(name)), value);
    }

    private static void Float(GlProgram program, Material material, string name)
    {
        if (material.Floats.TryGetValue(name, out var value))
            program.Set(program.Find(UniformOf(name)), value);
    }

    /// <summary>
    /// The last arm takes SkyClouds and also any name not listed, so a new property needs its own
    /// arm or its value would land in uClouds.
    /// </summary>
    private static string UniformOf(string property) => property switch
    {
        ShaderProperties.SkyTop => "uTopColor",
        ShaderProperties.SkyHorizon => "uHorizonColor",
        ShaderProperties.SkyBottom => "uBottomColor",
        ShaderProperties.SkyCloudColor => "uCloudColor",
        ShaderProperties.SkySunSize => "uSunSize",
        ShaderProperties.SkySunDisc => "uSunDisc",
        ShaderProperties.SkyStars => "uStars",
        _ => "uClouds",
    };
}
