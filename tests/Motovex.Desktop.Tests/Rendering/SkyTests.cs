/*
 * Draws the road scene under a sunset or a night sky and checks the sky by its pixels. Facing
 * swaps the environment and aims the sun; each test then runs frames, captures the picture and
 * samples it. The sun tests project a far point towards the sun through the camera to learn which
 * pixel to read, and one also follows the backend's count of sky paintings.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;

namespace Motovex.Desktop.Tests.Rendering;

[Collection("window")]
public sealed class SkyTests
{
    private static readonly SceneEnvironment Sunset = new()
    {
        Sky = new SkySettings
        {
            Top = Color.FromHex("#3A4FA8"),
            Horizon = Color.FromHex("#FF9A5C"),
            Bottom = Color.FromHex("#B0583A"),
            Clouds = 0.45f,
            CloudColor = Color.FromHex("#FFD2B0"),
            SunSize = 3f,
        },
        Ambient = Color.FromHex("#6A5A8A"),
        FogStart = 40f,
        FogEnd = 260f,
    };

    /// <summary>
    /// The disc is turned off here because Facing still places a sun light, which goes on lighting
    /// the scene.
    /// </summary>
    private static readonly SceneEnvironment Night = new()
    {
        Sky = new SkySettings
        {
            Top = Color.FromHex("#050818"),
            Horizon = Color.FromHex("#1C2456"),
            Bottom = Color.FromHex("#0A0C20"),
            SunDisc = false,
            Stars = 1f,
            Clouds = 0f,
        },
        Ambient = Color.FromHex("#303A70"),
    };

    private static RenderedScene Facing(SceneEnvironment environment, Vector3 toSun, Color sunColor)
    {
        var scene = new RenderedScene().Road();
        scene.Within(() =>
        {
            scene.Engine.Renderer.SetEnvironment(scene.Scene, environment);
            var sun = scene.Engine.Renderer.Sun!;
            // A light's rotation looks along its rays, from the sun to the scene, hence the minus
            // sign. Road must have run first, as it adds the light found here.
            sun.Transform.Rotation = Rotations.LookRotation(-toSun);
            sun.Color = sunColor;
        });
        return scene;
    }

    [Fact]
    public void A_low_sun_ahead_shows_as_a_bright_disc_with_a_glow_over_a_warm_horizon()
    {
        var toSun = Vector3.Normalize(new Vector3(0.15f, 0.12f, 1f));
        using var scene = Facing(Sunset, toSun, Color.FromHex("#FFC890"));
        var picture = scene.Frame(2);
        Pictures.Save(picture, "sky-sunset");
        // A point 500 units out from the camera itself lies exactly in the sun's direction,
        // wherever the camera stands.
        var sun = scene.Camera.WorldToScreenPoint(scene.Camera.Transform.Position + toSun * 500f);
        // Screen points count up from the bottom and picture rows down from the top: in a picture
        // 480 high, a y of 300 is row 179.
        var (x, y) = ((int)sun.X, picture.Height - 1 - (int)sun.Y);
        var disc = Pictures.At(picture, x, y);
        var beside = Pictures.At(picture, x, Math.Max(0, y - 60));
        Assert.True(disc.R > 0.95f && disc.G > 0.9f, $"disc {disc}");
        // Red can't separate disc from sky, as the sunset horizon already has full red, so green
        // and blue are compared with a spot up to 60 pixels higher.
        Assert.True(disc.G + disc.B > beside.G + beside.B + 0.3f, $"disc {disc} beside {beside}");
    }

    [Fact]
    public void The_sun_shows_where_it_is_whichever_way_the_camera_faces_and_a_steady_sky_is_painted_once()
    {
        // One direction a face of the painted cube, and one across an edge and a corner between faces.
        Vector3[] directions =
        [
            new(0.15f, 0.12f, 1f), new(1f, 0.1f, 0.05f), new(-1f, 0.2f, -0.1f), new(0.1f, 0.15f, -1f),
            new(0.2f, 2f, 0.3f), new(1f, 0.35f, 1f), new(-1f, 1f, -1f),
        ];
        using var scene = Facing(Sunset, Vector3.Normalize(directions[0]), Color.FromHex("#FFC890"));
        foreach (var direction in directions)
        {
            var toSun = Vector3.Normalize(direction);
            scene.Within(() =>
            {
                scene.Engine.Renderer.Sun!.Transform.Rotation = Rotations.LookRotation(-toSun);
                // Looking straight at the sun brings it to the middle of the picture for every
                // direction.
                scene.Camera.Transform.LookAt(scene.Camera.Transform.Position + toSun);
            });
            // This frame takes in the new sun direction and may repaint the sky. The count is read
            // after it, so the three frames that follow must leave it unchanged.
            scene.Frame(1);
            var paintings = scene.Window.Backend.SkyPaintings;
            var picture = scene.Frame(3);
            Assert.Equal(paintings, scene.Window.Backend.SkyPaintings);
            var sun = scene.Camera.WorldToScreenPoint(scene.Camera.Transform.Position + toSun * 500f);
            var (x, y) = ((int)sun.X, picture.Height - 1 - (int)sun.Y);
            var disc = Pictures.At(picture, x, y);
            var beside = Pictures.At(picture, x, Math.Max(0, y - 60));
            Assert.True(disc.R > 0.95f && disc.G > 0.9f, $"towards {direction}: disc {disc}");
            Assert.True(disc.G + disc.B > beside.G + beside.B + 0.3f, $"towards {direction}: disc {disc} beside {beside}");
        }
        // Each of the seven directions needs a painting of its own, with one extra allowed: 7 or 8
        // in all.
        Assert.InRange(scene.Window.Backend.SkyPaintings, directions.Length, directions.Length + 1);
    }

    [Fact]
    public void A_night_sky_has_stars_and_no_sun()
    {
        using var scene = Facing(Night, Vector3.Normalize(new Vector3(0f, 0.3f, 1f)), Color.FromHex("#8090C0"));
        var picture = scene.Frame(2);
        Pictures.Save(picture, "sky-night");
        var stars = 0;
        var brightest = 0f;
        for (var y = 0; y < picture.Height / 3; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = Pictures.At(picture, x, y);
                brightest = MathF.Max(brightest, c.G);
                // The brightest sky colour, the horizon, sums to about 0.59 over the three
                // channels, so 1.5 is reached only by something much brighter. The upper limit on
                // the count below fails a sky that is bright all over.
                if (c.R + c.G + c.B > 1.5f)
                    stars++;
            }
        }
        Assert.InRange(stars, 5, 2000);
        // The horizon's blue, the strongest of the three sky colours, is 0x56 or about 0.34, just
        // below the limit.
        Assert.True(Pictures.At(picture, 135, 140).B < 0.4f, "the night sky is dark");
    }
}
