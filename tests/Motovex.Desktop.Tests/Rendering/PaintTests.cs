/*
 * Draws one painted ball under a slanting sun and checks the paint shader from the pixels: a
 * near-white highlight somewhere, and an outline on the shaded side brighter than the surface
 * further in.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;

namespace Motovex.Desktop.Tests.Rendering;

/// <summary>
/// Classes in one xUnit collection don't run in parallel, which matters because disposing a window
/// shuts SDL down for the whole process.
/// </summary>
[Collection("window")]
public sealed class PaintTests
{
    [Fact]
    public void Paint_shows_a_sun_highlight_and_a_rim_light_on_its_shaded_side()
    {
        using var scene = new RenderedScene();
        scene.Within(() =>
        {
            scene.Add("Sun", o => o.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.5f, -0.6f, 0.6f))).AddComponent<Light>();
            var ball = scene.Solid("Body", Vector3.One, new Vector3(0f, 0f, 4f), RenderedScene.Paint, ShaderNames.Paint);
            ball.Mesh = Shapes.Ball(1f);
            var camera = scene.Add("Camera").AddComponent<Camera>();
            camera.Clear = CameraClear.SolidColor;
            camera.BackgroundColor = Color.FromHex("#141C40");
            camera.FieldOfView = 40f;
        });
        var picture = scene.Frame();
        Pictures.Save(picture, "paint");
        // Green tells the highlight apart: the paint's own green is about 0.2 and the background's
        // 0.11, so neither comes near 0.8.
        var brightest = 0f;
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
                brightest = MathF.Max(brightest, Pictures.At(picture, x, y).G);
        }
        // The sun shines from the right, so the left edge is in shade: scan in from the background there.
        var row = picture.Height / 2 + 60;
        // The background's red is 0x14, about 0.08, so the first pixel at 0.25 or more belongs to
        // the ball.
        var edge = 0;
        while (edge < picture.Width - 1 && Pictures.At(picture, edge, row).R < 0.25f)
            edge++;
        var rim = Luminance(Pictures.At(picture, edge + 1, row));
        var inward = Luminance(Pictures.At(picture, edge + 30, row));
        Assert.True(brightest > 0.8f, $"a red body's highlight turns white: green {brightest}");
        Assert.True(rim > inward, $"rim {rim} against {inward} further in");
    }

    private static float Luminance(Color c) => 0.3f * c.R + 0.6f * c.G + 0.1f * c.B;
}
