namespace Motovex.Race.Road;

/// <summary>The cross-section of one spline of the road.</summary>
public sealed class RoadLateral
{
    /// <summary>Half-width of the drivable road, metres: the largest lateral offset a car may aim for.</summary>
    public float maxOffset = 7f;

    /// <summary>Authored with the level; nothing on the road reads it.</summary>
    public float upOffset;

    /// <summary>Above 1 the driving surface is a circle of this radius around the spline, metres; 1 or less is flat.</summary>
    public float radius;

    /// <summary>Metres added to the height test that decides whether a car has fallen off.</summary>
    public float falloutBias;

    /// <summary>The spline ends at a jump's lip: a car must leave it fast enough to fly the gap that follows.</summary>
    public bool endsAtLip;
}
