using Motovex.Engine.Graphics;

namespace Motovex.Data.Model.Vehicles;

/// <summary>How a paint looks: base and rim colour, gloss from 0 to 1, and the rim's falloff exponent.</summary>
public sealed class ColorGraphicData
{
    public Color color = Color.White;

    public Color rimColor = Color.White;

    public float smoothness;

    public float rimPower;
}
