using System.Numerics;
using System.Runtime.CompilerServices;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Graphics;

/// <summary>
/// Describes what the scene's cameras see as render passes: cameras with a target texture first, then the window's,
/// each group by depth. A pass holds the camera's sky, then what its renderers offer in view, sorted.
/// </summary>
public sealed class SceneRenderer
{
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> ordered = [];
    private readonly RegisteredSet<Renderer> renderers = new();
    private readonly List<Light> lights = [];
    private readonly ConditionalWeakTable<Scene, SceneEnvironment> environments = [];
    private readonly CameraView view = new();
    private readonly Mesh skyMesh = SkyMesh();
    private readonly PassLighting lighting = new();
    private readonly Dictionary<string, Texture> globalTextures = [];

    /// <summary>The environment of scenes that have none of their own.</summary>
    public SceneEnvironment DefaultEnvironment { get; set; } = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The first live camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.SceneObject.Tag == Camera.MainCameraTag)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>Items drawn and items culled by the last frame's cameras, summed over them.</summary>
    public (int Drawn, int Culled) LastFrameCounts { get; private set; }

    /// <summary>Makes a texture available to every shader under a name, for every frame from now on.</summary>
    public void SetGlobalTexture(string name, Texture texture) => globalTextures[name] = texture;

    public void SetEnvironment(Scene scene, SceneEnvironment environment) => environments.AddOrUpdate(scene, environment);

    public SceneEnvironment EnvironmentOf(Scene? scene) =>
        scene is not null && environments.TryGetValue(scene, out var own) ? own : DefaultEnvironment;

    /// <summary>The environment of the active scene.</summary>
    public SceneEnvironment Environment => EnvironmentOf(Engine.Current.Scenes.ActiveScene);

    /// <summary>What a camera sees by: its own scene's environment when that scene has one, else the active scene's.</summary>
    public SceneEnvironment EnvironmentFor(Camera camera) =>
        camera.SceneObject.Scene is { } own && environments.TryGetValue(own, out var set) ? set : Environment;

    /// <summary>The sun the cameras use: the brightest live light, or null.</summary>
    public Light? Sun
    {
        get
        {
            Light? brightest = null;
            foreach (var light in lights)
            {
                if (brightest is null || light.Intensity > brightest.Intensity)
                    brightest = light;
            }
            return brightest;
        }
    }

    internal void Add(Camera camera) => AddOnce(cameras, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Renderer renderer) => renderers.Add(renderer);

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void Add(Light light) => AddOnce(lights, light);

    internal void Remove(Light light) => lights.Remove(light);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    internal void Draw(DrawList frame)
    {
        frame.GlobalTextures = globalTextures;
        renderers.Compact();
        for (var i = 0; i < renderers.Slots; i++)
        {
            if (renderers[i] is { } renderer)
                Guard(renderer, prepare: true, view);
        }
        OrderCameras();
        var sun = Sun;
        var drawn = 0;
        var culled = 0;
        foreach (var camera in ordered)
        {
            var environment = EnvironmentFor(camera);
            var passLighting = lighting.Of(environment, sun?.Direction, sun is null ? null : sun.Color * sun.Intensity);
            var pass = Describe(camera, environment, passLighting);
            drawn += pass.Items.Count;
            culled += view.Culled;
            frame.Passes.Add(pass);
        }
        LastFrameCounts = (drawn, culled);
    }

    private void OrderCameras()
    {
        ordered.Clear();
        ordered.AddRange(cameras);
        // Insertion sort: stable, so cameras of equal depth keep the order they came live in, and allocation free.
        for (var i = 1; i < ordered.Count; i++)
        {
            var camera = ordered[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(ordered[j], camera))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = camera;
        }
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aWindow = a.TargetTexture is null;
        var bWindow = b.TargetTexture is null;
        return aWindow != bWindow ? aWindow : a.Depth > b.Depth;
    }

    private RenderPass Describe(Camera camera, SceneEnvironment environment, SceneLighting lighting)
    {
        var pass = camera.Pass;
        pass.Items.Clear();
        pass.Name = camera.Name;
        pass.Target = camera.TargetTexture;
        pass.Viewport = camera.PixelRect;
        pass.View = camera.ViewMatrix;
        pass.Projection = camera.ProjectionMatrix;
        pass.CameraPosition = camera.Transform.Position;
        pass.Lighting = lighting;
        pass.ClearDepth = true;
        pass.ClearColor = camera.Clear switch
        {
            CameraClear.Sky => environment.Sky.Horizon,
            CameraClear.SolidColor => camera.BackgroundColor,
            _ => null,
        };
        pass.Effect = camera.MotionBlur?.NextFrame();
        if (camera.Clear == CameraClear.Sky)
            pass.Items.Add(new DrawItem(skyMesh, PassLighting.SkyMaterialOf(camera, environment.Sky), Matrix4x4.Identity));
        view.Begin(camera, pass.View, pass.View * pass.Projection);
        var mask = camera.CullingMask;
        // Slots, not a foreach: a renderer switched off by another's code mid-walk leaves a hole, not a broken walk.
        for (var i = 0; i < renderers.Slots; i++)
        {
            if (renderers[i] is { } renderer && (mask & (1 << renderer.SceneObject.Layer)) != 0)
                Guard(renderer, prepare: false, view);
        }
        view.Finish(pass.Items);
        return pass;
    }

    /// <summary>A renderer that throws is logged and skipped; the frame is drawn without it.</summary>
    private static void Guard(Renderer renderer, bool prepare, CameraView view)
    {
        try
        {
            if (prepare)
                renderer.Prepare();
            else
                renderer.Collect(view);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>One triangle covering the whole clip square at the far plane; the sky shader finds each pixel's direction.</summary>
    private static Mesh SkyMesh() => new()
    {
        Name = "Sky",
        Positions = [new(-1f, -1f, 1f), new(3f, -1f, 1f), new(-1f, 3f, 1f)],
        Indices = [0, 1, 2],
    };
}
