using System.Numerics;

namespace Motovex.Race.Props;

internal static class RotatingProp
{
    /// <summary>The angles turned by <paramref name="degrees"/> about the first axis set, in the order x, y, z.</summary>
    public static Vector3 Advance(Vector3 angle, bool x, bool y, float degrees)
    {
        if (x)
            angle.X += degrees;
        else if (y)
            angle.Y += degrees;
        else
            angle.Z += degrees;
        return angle;
    }
}
