using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>Loads car shape files and turns shapes into meshes.</summary>
public static class CarShapes
{
    /// <summary>Reads a body file; a <see cref="CarShapeException"/> names the file and field of any fault.</summary>
    public static BodyShape LoadBody(string path) => BodyShapeReader.Read(path, File.ReadAllText(path));

    public static WheelShape LoadWheel(string path) => WheelShapeReader.Read(path, File.ReadAllText(path));

    public static SpoilerShape LoadSpoiler(string path) => SpoilerShapeReader.Read(path, File.ReadAllText(path));

    public static CarSpoilerModel BuildSpoiler(SpoilerShape shape)
    {
        var builder = new MeshBuilder();
        BodyDetails.BuildLoose(shape.Parts, builder);
        return new CarSpoilerModel(shape.Name, builder.Build(shape.Name));
    }

    /// <summary>Builds a body's meshes; a shape made in code must keep the rules a file is checked against.</summary>
    public static CarBodyModel BuildBody(BodyShape shape)
    {
        if (shape.Side.Count < 2 || shape.Top.Count < 1)
            throw new ArgumentException($"Body '{shape.Name}' needs two side stations and a top station at least.", nameof(shape));
        var builder = new MeshBuilder();
        BodyLoft.Build(shape, builder);
        if (shape.Cabin is { } cabin)
        {
            var house = new Glasshouse(shape, cabin);
            house.Build(builder);
            CabinGlass.Build(house, shape.GlassColor, builder);
        }
        BodyDetails.Build(shape, builder);
        var meshes = builder.Build(shape.Name);
        var (min, max) = Bounds(meshes);
        return new CarBodyModel(shape.Name, meshes, shape.Wheels.Front, shape.Wheels.Rear, shape.CentreOfMass, shape.SpoilerMount, shape.SpoilerScale, min, max);
    }

    /// <summary>The soft shadow laid on the road under a body, drawn with <see cref="CarMaterials.CreateShadow"/>.</summary>
    public static Mesh BuildShadow(CarBodyModel body) => ShadowBuilder.Build(body);

    public static CarWheelModel BuildWheel(WheelShape shape)
    {
        var builder = new MeshBuilder();
        WheelBuilder.Build(shape, builder);
        return new CarWheelModel(shape.Name, builder.Build(shape.Name), shape.Radius, shape.Width);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(IReadOnlyList<SurfaceMesh> meshes)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var mesh in meshes)
        {
            foreach (var p in mesh.Mesh.Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
