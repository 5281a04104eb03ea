/*
 * Checks what the renderer puts into its passes: culling, draw order, camera order, clear colours,
 * motion blur, lighting and allocations, along with the camera's screen mapping. Scenes are built
 * with DrawingScene, and most checks run a frame and read the passes recorded by the null backend.
 * The allocation test instead calls Renderer.Draw itself with a reused DrawList, and the mapping
 * test needs no frame.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.Tests.Graphics;

public sealed class SceneRendererTests
{
    [Fact]
    public void A_camera_draws_only_what_is_in_view_and_on_its_layers()
    {
        using var scene = new DrawingScene();
        // Clears bit 5 of the mask, so objects on layer 5 are skipped by this camera.
        scene.Camera("eye", Vector3.Zero, c => c.CullingMask = ~(1 << 5));
        scene.Box("ahead", new(0f, 0f, 10f));
        scene.Box("behind", new(0f, 0f, -10f));
        scene.Box("far left", new(-40f, 0f, 10f));
        scene.Box("beyond the far plane", new(0f, 0f, 1200f));
        scene.Box("hidden layer", new(0f, 0f, 12f), layer: 5);
        // Spans X from -4.1 to -3.1 and has to be kept, since part of it is in view.
        scene.Box("straddling the edge", new(-3.6f, 0f, 10f));
        scene.Game.Frames(1);
        // Sorted by name because draw order is not under test here.
        Assert.Equal(["ahead", "straddling the edge"], scene.Drawn(0).Order());
        // Drawn are the sky and two boxes. The 3 matches the boxes behind, far left and too far;
        // the one on the hidden layer is not among them.
        Assert.Equal((1 + 2, 3), scene.Game.Engine.Renderer.LastFrameCounts);
    }

    [Fact]
    public void Opaque_items_draw_front_to_back_then_blended_ones_back_to_front_by_queue()
    {
        using var scene = new DrawingScene();
        scene.Camera("eye", Vector3.Zero);
        var glass = new Material(ShaderNames.Unlit) { Blend = BlendMode.Transparent, Queue = 3000 };
        var overlay = new Material(ShaderNames.Unlit) { Blend = BlendMode.Transparent, Queue = 3500 };
        // The boxes are added in mixed order, so the order of creation cannot produce the expected
        // result.
        scene.Box("overlay near", new(0f, 0f, 3f), material: overlay);
        scene.Box("glass near", new(0f, 0f, 5f), material: glass);
        scene.Box("wall far", new(0f, 0f, 30f));
        scene.Box("glass far", new(0f, 0f, 20f), material: glass);
        scene.Box("wall near", new(0f, 0f, 8f));
        scene.Game.Frames(1);
        // Drawn leaves the sky out, so its place at the front is checked separately.
        Assert.Equal("Sky", scene.Passes[0].Items[0].Mesh.Name);
        // Walls go near to far, 8 then 30. Glass goes far to near, 20 then 5, so that nearer panes
        // blend over farther ones, and the higher queue comes last.
        Assert.Equal(["wall near", "wall far", "glass far", "glass near", "overlay near"], scene.Drawn(0));
    }

    [Fact]
    public void Cameras_with_a_target_draw_before_the_window_and_each_group_by_depth()
    {
        using var scene = new DrawingScene();
        var showroom = new RenderTexture(64, 64);
        scene.Camera("overlay", Vector3.Zero, c => { c.Depth = 5f; c.Clear = CameraClear.DepthOnly; });
        scene.Camera("main", Vector3.Zero, c => c.Depth = -1f);
        // Has the highest depth and would come last by depth alone; its target texture puts it
        // first.
        scene.Camera("showroom", Vector3.Zero, c => { c.Depth = 10f; c.TargetTexture = showroom; c.Clear = CameraClear.SolidColor; });
        scene.Game.Frames(1);
        Assert.Equal(["showroom", "main", "overlay"], scene.Passes.Select(p => p.Name));
        Assert.Same(showroom, scene.Passes[0].Target);
        Assert.Equal(new PixelRect(0, 0, 64, 64), scene.Passes[0].Viewport);
        var solid = scene.Game.Engine.Renderer.Cameras.Single(c => c.Name == "showroom").BackgroundColor;
        // A solid clear uses the camera's background, the default clear the sky's horizon, and a
        // depth-only clear has no colour, which keeps the picture beneath.
        Assert.Equal([solid, scene.Game.Engine.Renderer.Environment.Sky.Horizon, null], scene.Passes.Select(p => p.ClearColor));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_and_world_points_map_both_ways(bool orthographic)
    {
        using var scene = new DrawingScene();
        // Moved and turned off the axes, so that swapped axes or a forgotten camera position would
        // show up in the mapping.
        var camera = scene.Camera("eye", new(1f, 2f, 3f), c =>
        {
            c.Orthographic = orthographic;
            c.Transform.Rotation = Mathematics.Rotations.Euler(10f, 30f, 0f);
        });
        var world = camera.Transform.Position + camera.Transform.Forward * 20f + camera.Transform.Right * 3f + camera.Transform.Up;
        var screen = camera.WorldToScreenPoint(world);
        // Z holds the distance along the camera's forward direction, which ScreenToWorldPoint
        // needs to find the way back.
        Assert.Equal(20f, screen.Z, 3);
        Assert.True(screen.X > 270f && screen.Y > 480f, $"{screen} should lie right of and above the centre of 540x960");
        Assert.True(Vector3.Distance(world, camera.ScreenToWorldPoint(screen)) < 1e-3f);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projects the point onto the ray and measures how far it lies off it, so no ray origin
        // has to be assumed for either projection. It also holds just for a direction of unit
        // length.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
        var centre = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 5f);
        Assert.Equal((270f, 480f), (MathF.Round(centre.X, 3), MathF.Round(centre.Y, 3)));
    }

    [Fact]
    public void The_blur_draws_a_fresh_image_only_when_asked_and_lays_the_last_one_over_on_the_frames_between()
    {
        using var scene = new DrawingScene();
        var blur = new MotionBlur(new Material(ShaderNames.MotionBlur), "_BlurTex") { ImageSize = (135, 240) };
        scene.Camera("eye", Vector3.Zero, c => c.MotionBlur = blur);
        // Sets the switches, draws one frame and returns the effect of the first pass, or null
        // when no blur is laid over.
        MotionBlurEffect? Frame(bool showing = true, bool ask = false, bool enabled = true)
        {
            (blur.Showing, blur.Enabled) = (showing, enabled);
            // Or-ed in, so a frame that does not ask leaves an open request standing.
            blur.ImageRequested |= ask;
            scene.Game.Frames(1);
            return scene.Passes[0].Effect;
        }

        // A request made while the blur is hidden is not saved up: the next visible frame still
        // has no image.
        Assert.Null(Frame(showing: false, ask: true));
        Assert.Null(Frame());
        Assert.Equal(new MotionBlurEffect(blur.Material, "_BlurTex", 135, 240, FreshImage: true), Frame(ask: true));
        // Drawing the fresh image uses up the request, so it must be set again for another.
        Assert.False(blur.ImageRequested);
        // A frame without a physics step keeps the blur, laying the last image over again.
        Assert.Equal(false, Frame()?.FreshImage);
        Assert.Equal(false, Frame()?.FreshImage);
        Assert.Null(Frame(enabled: false));
        // Once off, the old image is not laid over a new picture; the next fresh one brings the blur back.
        Assert.Null(Frame());
        Assert.Equal(true, Frame(ask: true)?.FreshImage);
        // Hiding the blur drops its image just as switching it off does, so showing it again
        // without a request gives nothing.
        Assert.Null(Frame(showing: false));
        Assert.Null(Frame());
    }

    [Fact]
    public void Describing_a_steady_frame_allocates_nothing()
    {
        using var scene = new DrawingScene();
        var blur = new MotionBlur(new Material(ShaderNames.MotionBlur), "_BlurTex") { Showing = true, ImageRequested = true };
        scene.Camera("eye", Vector3.Zero, c => c.MotionBlur = blur);
        scene.Camera("showroom", Vector3.Zero, c => c.TargetTexture = new RenderTexture(32, 32));
        // Fifty boxes, 17 of them transparent, so both the opaque and the blended sorting have
        // work to do.
        for (var i = 0; i < 50; i++)
            scene.Box($"box {i}", new Vector3(i % 7 - 3f, 0f, 5f + i), material: i % 3 == 0 ? new Material(ShaderNames.Unlit) { Blend = BlendMode.Transparent } : null);
        scene.Place<BlobShadow>("car", new Vector3(0f, 0.5f, 6f));
        scene.Place<Billboard>("tag", new Vector3(0f, 2f, 8f));
        // The long lifetime keeps particles from dying while the test runs.
        scene.Place<ParticleSystem>("sparks", new Vector3(0f, 0f, 6f)).StartLifetime = 100f;
        scene.Place<Light>("sun", Vector3.Zero);
        scene.Game.Seconds(1);
        var frame = new DrawList();
        // Starts at -1 so that a measurement that never ran cannot pass as zero.
        var allocated = -1L;
        scene.Game.Within(() =>
        {
            // Draws a few times first, so that buffers in the reused list can grow before
            // allocations are counted.
            for (var i = 0; i < 3; i++)
            {
                frame.Clear();
                scene.Game.Engine.Renderer.Draw(frame);
            }
            allocated = Allocations.Least(() =>
            {
                for (var i = 0; i < 50; i++)
                {
                    frame.Clear();
                    scene.Game.Engine.Renderer.Draw(frame);
                }
            });
        });
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void The_sun_and_fog_come_from_the_brightest_light_and_the_scene_environment()
    {
        using var scene = new DrawingScene();
        scene.Camera("eye", Vector3.Zero);
        var dusk = new SceneEnvironment { Sky = new SkySettings { Horizon = new Color(1f, 0.6f, 0.3f) }, FogEnd = 200f };
        scene.Game.Within(() => scene.Game.Engine.Renderer.SetEnvironment(scene.Game.Engine.Scenes.ActiveScene, dusk));
        // Placed before the sun, so simply taking the first light would give the wrong direction.
        var dim = scene.Place<Light>("dim", Vector3.Zero);
        dim.Intensity = 0.2f;
        var sun = scene.Place<Light>("sun", Vector3.Zero);
        // Turned away from the dim light's direction so that the two can be told apart.
        sun.Transform.Rotation = Mathematics.Rotations.Euler(50f, 0f, 0f);
        scene.Game.Frames(1);
        var lighting = scene.Passes[0].Lighting;
        Assert.True(Vector3.Distance(sun.Direction, lighting.SunDirection) < 1e-5f);
        Assert.Equal((dusk.Sky.Horizon, 200f), (lighting.FogColor, lighting.FogEnd));
    }
}
