using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

public enum DetailShape
{
    Box,
    /// <summary>An eight-sided tube along z, open-looking at its back.</summary>
    Tube,
}

/// <summary>Which end of the body a detail sits on; its z then follows from the body.</summary>
public enum BodyEnd
{
    None,
    Front,
    Rear,
}

/// <summary>A light, grille, bumper, exhaust or other add-on, metres in body space.</summary>
public sealed record BodyDetail(
    DetailShape Shape,
    CarSurface Surface,
    Color Color,
    Vector3 Centre,
    Vector3 Size,
    bool Mirror,
    BodyEnd End)
{
    /// <summary>Pitch about x through the centre, degrees; positive lifts the front edge.</summary>
    public float Tilt { get; init; }
}
