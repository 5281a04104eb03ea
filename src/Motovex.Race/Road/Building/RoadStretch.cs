namespace Motovex.Race.Road.Building;

/// <summary>One piece of a trial road, laid after the one before it. Lengths and radii are metres, angles degrees.</summary>
public abstract record RoadStretch;

public sealed record Straight(float Length) : RoadStretch;

/// <summary>A level turn of <see cref="Degrees"/>, right when positive; banked towards its inside by <see cref="BankDegrees"/>.</summary>
public sealed record Bend(float Radius, float Degrees, float BankDegrees = 0f) : RoadStretch
{
    public static Bend Left(float radius, float degrees, float bankDegrees = 0f) => new(radius, -MathF.Abs(degrees), bankDegrees);

    public static Bend Right(float radius, float degrees, float bankDegrees = 0f) => new(radius, MathF.Abs(degrees), bankDegrees);
}

/// <summary>The road tips over a rise: it turns downwards by <see cref="Degrees"/> on a vertical arc.</summary>
public sealed record Crest(float Radius, float Degrees) : RoadStretch;

/// <summary>The road bottoms out: it turns upwards by <see cref="Degrees"/> on a vertical arc.</summary>
public sealed record Dip(float Radius, float Degrees) : RoadStretch;

/// <summary>A straight over which the road rolls to <see cref="Degrees"/> of bank, positive raising the left edge.</summary>
public sealed record Bank(float Degrees, float Length) : RoadStretch;

/// <summary>
/// A straight run whose floor curls up into a circle of <see cref="Radius"/>: cars drive on its walls. The section's
/// centre line runs one radius above the floor.
/// </summary>
public sealed record Pipe(float Radius, float Length) : RoadStretch;

/// <summary>A ramp up to a lip, a gap with no road, and a landing lower than the lip.</summary>
public sealed record Jump(float RampArc = 150f, float RampDegrees = 8f, float LipStraight = 12f, float Gap = 20f, float Drop = 3f) : RoadStretch;

/// <summary>
/// Like a <see cref="Pipe"/>, but its walls curl up to stand upright: an open channel whose floor, seen across, is
/// half a circle of <see cref="Radius"/>.
/// </summary>
public sealed record HalfPipe(float Radius, float Length) : RoadStretch;

/// <summary>
/// A vertical loop of <see cref="Radius"/>: the road climbs over on itself through a full turn, shifting sideways
/// as it goes so that it comes out beside its way in; to the right when <see cref="Side"/> is positive.
/// </summary>
public sealed record Loop(float Radius, float Side = 1f) : RoadStretch;

/// <summary>A straight over which the road rolls right round its own line by <see cref="Degrees"/>, a whole number of turns.</summary>
public sealed record Corkscrew(float Degrees, float Length) : RoadStretch;

/// <summary>A straight on which the drivable road is <see cref="HalfWidth"/> to each side; the ribbon tapers in and out within it.</summary>
public sealed record Narrow(float HalfWidth, float Length) : RoadStretch;
