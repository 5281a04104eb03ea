using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>Turns the environment and the sun into the lighting of the passes, and the sky into each camera's sky material.</summary>
internal sealed class PassLighting
{
    private SceneLighting lastLighting = new();

    /// <summary>The light of the passes: the sun's when there is one, else the environment's.</summary>
    public SceneLighting Of(SceneEnvironment environment, Vector3? sunDirection, Color? sunColor)
    {
        var direction = sunDirection ?? environment.SunDirection;
        var color = sunColor ?? environment.SunColor;
        var last = lastLighting;
        if (last.SunDirection != direction || last.SunColor != color || last.Ambient != environment.Ambient
            || last.FogColor != environment.EffectiveFogColor || last.FogStart != environment.FogStart
            || last.FogEnd != environment.FogEnd || last.SkyColor != environment.Sky.Top)
        {
            // Rebuilt only when something changed, so a steady scene allocates nothing per frame.
            lastLighting = new SceneLighting
            {
                SunDirection = direction,
                SunColor = color,
                Ambient = environment.Ambient,
                FogColor = environment.EffectiveFogColor,
                FogStart = environment.FogStart,
                FogEnd = environment.FogEnd,
                SkyColor = environment.Sky.Top,
            };
        }
        return lastLighting;
    }

    /// <summary>The sky's place in a pass: after opaque items (2000) and before the blended ones (2500 and up).</summary>
    public const int SkyQueue = 2450;

    public static Material SkyMaterialOf(Camera camera, SkySettings sky)
    {
        var material = camera.SkyMaterial ??= new Material(ShaderNames.Sky)
        {
            Name = "Sky",
            // After the opaque queue and before everything blended; tested against the depth of what is drawn.
            Queue = SkyQueue,
            DepthWrite = false,
            Cull = CullMode.None,
        };
        material.Vectors[ShaderProperties.SkyTop] = sky.Top.ToVector4();
        material.Vectors[ShaderProperties.SkyHorizon] = sky.Horizon.ToVector4();
        material.Vectors[ShaderProperties.SkyBottom] = sky.Bottom.ToVector4();
        material.Vectors[ShaderProperties.SkyCloudColor] = sky.CloudColor.ToVector4();
        material.Floats[ShaderProperties.SkySunSize] = sky.SunSize;
        material.Floats[ShaderProperties.SkySunDisc] = sky.SunDisc ? 1f : 0f;
        material.Floats[ShaderProperties.SkyStars] = sky.Stars;
        material.Floats[ShaderProperties.SkyClouds] = sky.Clouds;
        return material;
    }
}
