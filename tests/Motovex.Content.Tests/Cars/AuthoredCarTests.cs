/*
 * Builds the authored body and wheel files through CarShapes and holds the models to the
 * dimensions the physics uses. CarContent supplies the file names, so a new JSON file in its
 * folders is tested without a change here. Each case loads and builds its own model, then checks
 * mesh soundness, size, shadow or wheel clearance. The stance constants serve both as expected
 * values and as the wheel centres in the clearance test.
 */
using System.Numerics;
using Motovex.Content.Cars;

namespace Motovex.Content.Tests.Cars;

public sealed class AuthoredCarTests
{
    // The physics' stance: wheels of 0.35 m radius at x ±0.8, z ±1.3, centre of mass 0.35 m above the road.
    private static readonly Vector3 FrontRight = new(0.8f, 0.35f, 1.3f);
    private static readonly Vector3 RearRight = new(0.8f, 0.35f, -1.3f);
    private static readonly Vector3 CentreOfMass = new(0f, 0.35f, 0f);

    [Theory]
    [MemberData(nameof(CarContent.Bodies), MemberType = typeof(CarContent))]
    public void Every_body_builds_a_sound_low_poly_model_on_the_physics_stance(string file)
    {
        var model = CarShapes.BuildBody(CarShapes.LoadBody(Path.Combine(CarContent.Folder, "bodies", file)));

        MeshChecks.AssertSound(model.Meshes);
        Assert.InRange(model.TriangleCount, 1000, 2000);
        Assert.Equal((FrontRight, RearRight, CentreOfMass), (model.FrontWheel, model.RearWheel, model.CentreOfMass));
        foreach (var surface in (CarSurface[])[CarSurface.Paint, CarSurface.Glass, CarSurface.Trim, CarSurface.Lights])
            Assert.Contains(model.Meshes, mesh => mesh.Surface == surface);
        // X is measured from the car's middle, so this is the half width. The length below it is
        // the full span from tail to nose.
        Assert.InRange(model.BoundsMax.X, 0.88f, 1.05f);
        Assert.InRange(model.BoundsMax.Z - model.BoundsMin.Z, 3.6f, 4.8f);
    }

    [Theory]
    [MemberData(nameof(CarContent.Bodies), MemberType = typeof(CarContent))]
    public void Every_body_casts_a_soft_shadow_past_its_footprint(string file)
    {
        var model = CarShapes.BuildBody(CarShapes.LoadBody(Path.Combine(CarContent.Folder, "bodies", file)));

        var shadow = CarShapes.BuildShadow(model);

        // The shadow is a bare mesh, and AssertSound takes surface meshes, so it is wrapped. Trim
        // only labels it in failure messages.
        MeshChecks.AssertSound([new SurfaceMesh(CarSurface.Trim, shadow)]);
        Assert.All(shadow.Normals, normal => Assert.Equal(Vector3.UnitY, normal));
        // The box starts inside out, so the first point replaces both extremes.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var p in shadow.Positions)
            (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        Assert.True(min.X < model.BoundsMin.X && max.X > model.BoundsMax.X && min.Z < model.BoundsMin.Z && max.Z > model.BoundsMax.Z);
        Assert.InRange(max.Y, 0f, 0.05f);
        // At least one vertex needs a zero top byte in its packed colour, which is how the test
        // recognises a shadow that fades out.
        Assert.Contains(shadow.Colors, color => color >> 24 == 0);
    }

    [Theory]
    [MemberData(nameof(CarContent.Bodies), MemberType = typeof(CarContent))]
    public void No_part_of_a_body_reaches_into_a_wheel(string file)
    {
        var model = CarShapes.BuildBody(CarShapes.LoadBody(Path.Combine(CarContent.Folder, "bodies", file)));
        const float tyreHalfWidth = 0.13f;
        // The physics radius of 0.35 m plus a 2 cm gap.
        const float clearance = 0.37f;

        foreach (var mesh in model.Meshes)
        {
            foreach (var p in mesh.Mesh.Positions)
            {
                // The inner Abs folds left and right together, so one test covers both sides.
                // Points with |x| from 0.67 to 0.93 lie in the tyre's band, and others cannot
                // touch a wheel.
                if (MathF.Abs(MathF.Abs(p.X) - FrontRight.X) > tyreHalfWidth)
                    continue;
                foreach (var wheel in (Vector3[])[FrontRight, RearRight])
                {
                    // The axle runs along X, so the distance from it uses Y and Z alone.
                    var fromAxle = new Vector2(p.Y - wheel.Y, p.Z - wheel.Z).Length();
                    Assert.True(fromAxle >= clearance, $"{mesh.Mesh.Name} has a point {p} {fromAxle:0.000} m from the axle at z {wheel.Z}");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(CarContent.Wheels), MemberType = typeof(CarContent))]
    public void Every_wheel_builds_a_sound_model_of_the_physics_radius(string file)
    {
        var model = CarShapes.BuildWheel(CarShapes.LoadWheel(Path.Combine(CarContent.Folder, "wheels", file)));

        MeshChecks.AssertSound(model.Meshes);
        Assert.Equal(0.35f, model.Radius);
        var reach = 0f;
        foreach (var mesh in model.Meshes)
        {
            foreach (var p in mesh.Mesh.Positions)
                reach = MathF.Max(reach, new Vector2(p.Y, p.Z).Length());
        }
        // The farthest vertex from the axle must come within 5 mm below or 1 mm above the stated
        // radius, so the drawn tyre neither floats nor sinks visibly.
        Assert.InRange(reach, 0.345f, 0.351f);
    }
}
