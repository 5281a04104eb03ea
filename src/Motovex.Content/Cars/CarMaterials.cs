using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>
/// The shared material for each car surface. Colours come from the vertices; the car's colour is given to the
/// paint through a per-renderer block, so one paint material serves every car.
/// </summary>
public static class CarMaterials
{
    public static Material Create(CarSurface surface) => surface switch
    {
        // Glass and chrome take the paint's highlight and rim light too: that is what makes them shine.
        CarSurface.Paint or CarSurface.Glass or CarSurface.Chrome => new Material(ShaderNames.Paint) { Name = $"Car{surface}" },
        CarSurface.Lights => new Material(ShaderNames.Unlit) { Name = "CarLights" },
        _ => new Material(ShaderNames.Lit) { Name = "CarTrim" },
    };

    /// <summary>The shadow's material: its vertices' alpha over the road, and it writes no depth.</summary>
    public static Material CreateShadow() => new(ShaderNames.Unlit)
    {
        Name = "CarShadow",
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Queue = 2500,
    };

    /// <summary>Whether the car's chosen colour paints this surface.</summary>
    public static bool TakesCarColour(CarSurface surface) => surface == CarSurface.Paint;
}
