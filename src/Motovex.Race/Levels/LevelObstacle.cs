using System.Numerics;

namespace Motovex.Race.Levels;

/// <summary>
/// One thing standing on a level's road, where the builder put it: <see cref="Progress"/> metres along the floor,
/// <see cref="LateralOffset"/> metres right of the centre line, <see cref="HalfWidth"/> metres to each side. The safe
/// range is the rest of the road's width, on both sides. A moving obstacle blocks the whole span it sweeps, and
/// <see cref="Placement"/> keeps how it moves.
/// </summary>
public sealed record LevelObstacle(string Kind, bool Deadly, float Progress, float LateralOffset, float HalfWidth, Vector3 Position, LevelPlacement Placement)
{
    /// <summary>The lateral span this obstacle blocks, metres from the centre line.</summary>
    public (float Left, float Right) Blocked => (LateralOffset - HalfWidth, LateralOffset + HalfWidth);

    /// <summary>Whether a car centred at <paramref name="lateral"/>, <paramref name="carHalfWidth"/> to each side, passes clear.</summary>
    public bool IsSafeAt(float lateral, float carHalfWidth) =>
        lateral + carHalfWidth <= Blocked.Left || lateral - carHalfWidth >= Blocked.Right;
}
