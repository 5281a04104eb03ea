/*
 * Renders real frames through OpenGL and reads pixels back to check the colours at chosen points.
 * Most tests build a small scene with RenderedScene, while those about canvases and freed
 * resources hand draw lists straight to the backend of a bare window. Pictures are stored with the
 * top row first, but screen points and canvas rectangles count from the bottom, so heights are
 * turned over before a pixel is read. The colour checks leave some tolerance, and only the
 * allocation test and two blur checks demand exactly zero.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Race.Cameras;

namespace Motovex.Desktop.Tests.Rendering;

/// <summary>Draws real frames in a hidden window; run under a display.</summary>
[Collection("window")]
public sealed class GlRenderBackendTests
{
    [Fact]
    public void A_sunlit_car_on_a_road_shows_sky_above_paint_in_the_middle_and_grass_at_the_side()
    {
        using var scene = new RenderedScene(540, 960).Road();
        var picture = scene.Frame(20);
        Pictures.Save(picture, "road");
        var sky = Pictures.At(picture, picture.Width / 2, 10);
        Assert.True(sky.B > sky.R && sky.B > 0.7f, $"sky {sky}");
        // The point to sample is found by projecting a place in the world, so the test follows the
        // camera and need not know where the car lands in the picture.
        var car = scene.Camera.WorldToScreenPoint(scene.Car.Transform.Position + new Vector3(0f, 0f, -2f));
        var paint = Pictures.At(picture, (int)car.X, picture.Height - 1 - (int)car.Y);
        // Red has to be more than twice green and blue, which tells paint from a merely bright
        // grey such as road or glare.
        Assert.True(paint.R > 0.5f && paint.R > paint.G * 2f && paint.R > paint.B * 2f, $"car {paint}");
        var field = scene.Camera.WorldToScreenPoint(new Vector3(-9f, 0f, 40f));
        var grass = Pictures.At(picture, (int)field.X, picture.Height - 1 - (int)field.Y);
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"grass {grass} at {field}");
    }

    [Fact]
    public void A_canvas_pass_draws_premultiplied_colours_in_surface_pixels_inside_its_scissor_and_follows_edits()
    {
        using var window = new GlWindow();
        var frame = new DrawList();
        var canvas = new RenderPass { ClearColor = Color.Black, Name = "canvas" };
        var ui = new Material(ShaderNames.Ui) { Blend = BlendMode.Transparent, DepthTest = false, DepthWrite = false, Cull = CullMode.None };
        var button = Shapes.PixelRect(20f, 20f, 100f, 60f, Color.FromHex("#FFB020"));
        canvas.Items.Add(new DrawItem(button, ui, Matrix4x4.Identity));
        // Half-transparent white over black gives a grey of 0.5. The rectangle spans 150 to 250
        // across, but the scissor ends at 200, so the pixel at 170 is grey and the one at 230
        // stays black.
        canvas.Items.Add(new DrawItem(Shapes.PixelRect(150f, 20f, 100f, 60f, Color.White.WithAlpha(0.5f)), ui, Matrix4x4.Identity,
            Scissor: new PixelRect(150, 20, 50, 60)));
        frame.Passes.Add(canvas);
        window.Backend.Render(frame);
        var picture = window.Backend.CaptureWindow()!;
        // Turns a height counted from the bottom into a row of the picture, whose first row is the
        // top one.
        int Row(int fromBottom) => picture.Height - 1 - fromBottom;
        Pictures.Near(Color.FromHex("#FFB020"), Pictures.At(picture, 70, Row(50)), 0.01f);
        Pictures.Near(new Color(0.5f, 0.5f, 0.5f), Pictures.At(picture, 170, Row(50)), 0.01f);
        Pictures.Near(Color.Black, Pictures.At(picture, 230, Row(50)), 0.01f);
        // The button reaches from 20 to 80 above the bottom, so height 100 is just clear of it. A
        // canvas drawn upside down would miss the button at height 50.
        Pictures.Near(Color.Black, Pictures.At(picture, 70, Row(100)), 0.01f);
        Array.Fill(button.Colors, Color.FromHex("#3DDC5A").ToRgba32());
        // The backend keeps its own copy of the mesh on the graphics card, and this call tells it
        // that the colours were edited.
        button.MarkChanged();
        var icon = new Texture(2, 2);
        Array.Fill(icon.Pixels, (byte)255);
        var iconMaterial = new Material(ShaderNames.Ui) { Texture = icon, DepthTest = false };
        canvas.Items.Add(new DrawItem(Shapes.PixelRect(20f, 120f, 40f, 40f, Color.White), iconMaterial, Matrix4x4.Identity));
        window.Backend.Render(frame);
        Pictures.Near(Color.White, Pictures.At(window.Backend.CaptureWindow()!, 40, Row(140)), 0.01f);
        // Clears all the bytes and then sets every fourth from index 3, the alpha, back to 255.
        // The icon turns from opaque white to opaque black, not to transparent.
        Array.Fill(icon.Pixels, (byte)0);
        for (var i = 3; i < icon.Pixels.Length; i += 4)
            icon.Pixels[i] = 255;
        // The texture has already been drawn once, so the edit must be announced before it can
        // reach the screen.
        icon.MarkChanged();
        window.Backend.Render(frame);
        var edited = window.Backend.CaptureWindow()!;
        Pictures.Near(Color.FromHex("#3DDC5A"), Pictures.At(edited, 70, Row(50)), 0.01f);
        Pictures.Near(Color.Black, Pictures.At(edited, 40, Row(140)), 0.01f);
    }

    /// <summary>
    /// One sample draws straight through, and four samples use multisampling, whose result must be
    /// resolved before it can be read back or shown. Both have to give the same picture.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_camera_with_a_target_texture_reads_back_top_row_first_and_its_picture_can_be_shown(int samples)
    {
        using var scene = new RenderedScene();
        var target = new RenderTexture(64, 64) { ReadBack = true, Samples = samples };
        scene.Within(() =>
        {
            var eye = scene.Add("Showroom camera").AddComponent<Camera>();
            eye.Orthographic = true;
            // The orthographic size is half the height of the view, so this camera sees 4 units
            // from top to bottom.
            eye.OrthographicSize = 2f;
            eye.Clear = CameraClear.SolidColor;
            eye.BackgroundColor = Color.FromHex("#141C40");
            eye.TargetTexture = target;
            // The showroom stands 100 units to the side, out of the main camera's view, so the
            // main picture can show it only by way of the texture.
            eye.Transform.Position = new Vector3(100f, 0f, -10f);
            // The bar reaches from 1 to 2 in height, the top quarter of the view. That is rows 0
            // to 15 of the 64 in the target, so row 4 is white and row 60 is background.
            var top = scene.Solid("Top", new Vector3(4f, 1f, 1f), new Vector3(100f, 1.5f, 0f), Color.White, ShaderNames.Unlit);
            var screen = scene.Add("Screen", o => o.Transform.Position = new Vector3(0f, 0f, 5f)).AddComponent<MeshRenderer>();
            // Exactly fills the main camera's view of 2 metres up and down at 270x480.
            screen.Mesh = Shapes.Box(new Vector3(2.25f, 4f, 0.1f));
            screen.Material = new Material(ShaderNames.Unlit) { Texture = target };
            var main = scene.Add("Main camera").AddComponent<Camera>();
            main.Orthographic = true;
            main.OrthographicSize = 2f;
        });
        var picture = scene.Frame();
        Pictures.Save(picture, $"render-texture-{samples}");
        Pictures.Near(Color.White, Pictures.At(target, 32, 4));
        Pictures.Near(Color.FromHex("#141C40"), Pictures.At(target, 32, 60));
        // The screen fills the window, so the bar covers the top 120 of its 480 rows. Row 20 must
        // be white and row 460 background, which shows that the texture is not upside down when
        // drawn.
        Pictures.Near(Color.White, Pictures.At(picture, 135, 20));
        Pictures.Near(Color.FromHex("#141C40"), Pictures.At(picture, 135, 460));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_blur_smears_the_edges_and_leaves_the_middle_sharp(bool byCameraMotion)
    {
        using var scene = new RenderedScene().Road();
        var sharp = scene.Frame(2);
        // The two cases blur by different means: a fixed distance with the matrix left at
        // identity, or no distance and a matrix that carries the camera's motion.
        var blur = Blur(distance: byCameraMotion ? 0f : 0.065f, fade: byCameraMotion ? 2f : 1f);
        scene.Within(() => scene.Engine.Renderer.SetGlobalTexture("_MaskTex", BlurMask.Texture));
        if (byCameraMotion)
        {
            // Seen from a step behind, as at 55 m/s: each pixel moved by its own depth.
            scene.Within(() =>
            {
                var now = scene.Camera.ViewProjection;
                // Vectors are rows here, so the left factor acts first. Moving every point one
                // unit forward and then projecting it gives the view of a camera one unit further
                // back.
                var before = Matrix4x4.CreateTranslation(scene.Camera.Transform.Forward) * now;
                Matrix4x4.Invert(now, out var inverse);
                // Takes a point on the present screen back into the world and on to where it stood
                // on the previous screen.
                blur.Material.Matrices[Motion] = inverse * before;
            });
        }
        scene.Camera.MotionBlur = blur;
        var blurred = scene.Frame();
        Pictures.Save(blurred, byCameraMotion ? "road-blurred-by-motion" : "road-blurred");
        var middle = (X: 135, Y: 300);
        Pictures.Near(Pictures.At(sharp, middle.X, middle.Y), Pictures.At(blurred, middle.X, middle.Y), 0.05f);
        Assert.True(ChangedAtTheEdges(sharp, blurred) > 40, $"{ChangedAtTheEdges(sharp, blurred)} edge pixels changed");

        // A frame that asks for no fresh image lays the last one over again: the blur holds, it does not flicker.
        Assert.Equal(0, ChangedAtTheEdges(blurred, scene.Frame()));
        // A black mask keeps the blur off the whole picture.
        var black = new Texture(2, 2);
        Array.Fill(black.Pixels, (byte)0);
        scene.Within(() => scene.Engine.Renderer.SetGlobalTexture("_MaskTex", black));
        // Without a new request the old blurred image would be laid over again, and the black mask
        // would have no fresh image to act on.
        blur.ImageRequested = true;
        Assert.Equal(0, ChangedAtTheEdges(sharp, scene.Frame()));
    }

    private const string Motion = "_CurrentToPreviousViewProjectionMatrix";

    /// <summary>A blur set to draw a fresh image in the next frame, at a quarter of the picture's size.</summary>
    private static MotionBlur Blur(float distance, float fade)
    {
        var material = new Material(ShaderNames.MotionBlur);
        // The shader receives one minus the distance, so 0.065 is passed as 0.935 and no distance
        // as 1.
        material.Floats["_Distance"] = 1f - distance;
        material.Floats["_Fade"] = fade;
        material.Matrices[Motion] = Matrix4x4.Identity;
        // Whole-number division gives an image of 67 by 120 for the 270 by 480 picture.
        return new MotionBlur(material, "_BlurTex") { Showing = true, ImageRequested = true, ImageSize = (270 / 4, 480 / 4) };
    }

    /// <summary>
    /// Counts changed sample points in strips 40 pixels wide at both sides, taking every fourth
    /// pixel. A point and its mirror image count once together, so 480 rows give at most 120 * 10 =
    /// 1200. Both pictures must have the same size.
    /// </summary>
    private static int ChangedAtTheEdges(Texture before, Texture after)
    {
        var changed = 0;
        for (var y = 0; y < before.Height; y += 4)
        {
            for (var x = 0; x < 40; x += 4)
            {
                if (Difference(Pictures.At(before, x, y), Pictures.At(after, x, y)) > 0.04f
                    || Difference(Pictures.At(before, before.Width - 1 - x, y), Pictures.At(after, before.Width - 1 - x, y)) > 0.04f)
                    changed++;
            }
        }
        return changed;
    }

    [Fact]
    public void Meshes_and_textures_nobody_holds_any_more_give_their_GL_objects_back()
    {
        using var window = new GlWindow();
        var frame = new DrawList();
        var pass = new RenderPass { ClearColor = Color.Black };
        frame.Passes.Add(pass);
        // The cards are made in a function of their own, so that no local variable of the test
        // keeps the last ones alive when the collector runs.
        void DrawThrowawayCards()
        {
            for (var i = 0; i < 20; i++)
            {
                var card = new Material(ShaderNames.Ui) { Texture = new Texture(4, 4), DepthTest = false };
                pass.Items.Add(new DrawItem(Shapes.PixelRect(i, 0f, 1f, 1f, Color.White), card, Matrix4x4.Identity));
            }
            window.Backend.Render(frame);
            pass.Items.Clear();
        }
        DrawThrowawayCards();
        var held = window.Backend.TrackedResources;
        // Twenty cards bring twenty meshes and twenty textures, hence at least 40.
        Assert.True(held >= 40, $"{held} tracked");
        // The order matters: the collector must first find the cards unreachable, and only then
        // can the sweep tell which GL objects have lost their owner.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        window.Backend.SweepNow();
        // The limit is a quarter and not zero, so a few objects may remain: with 40 held, fewer
        // than 10.
        Assert.True(window.Backend.TrackedResources < held / 4, $"{window.Backend.TrackedResources} of {held} still held");
    }

    [Fact]
    public void Drawing_a_steady_frame_again_allocates_nothing()
    {
        using var scene = new RenderedScene().Road();
        scene.Camera.MotionBlur = Blur(distance: 0.065f, fade: 1f);
        scene.Frame(3);
        var frame = scene.LastFrame!;
        // One render outside the count lets first-time work, such as buffers growing to size,
        // happen before measuring starts.
        scene.Window.Backend.Render(frame);
        // The count covers this thread alone, so allocations made by other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            scene.Window.Backend.Render(frame);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Adds up the differences of the three colours and leaves out alpha. The limit of 0.04 used
    /// above is about 10 steps of 255, spread over all three.
    /// </summary>
    private static float Difference(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
