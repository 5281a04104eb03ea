/*
 * Joins a headless engine to a hidden GL window, so tests can build a scene, run frames and read
 * back the pixels. The engine hands each draw list to the Recorder, which keeps it in LastFrame
 * and passes it to the window's backend; Frame then captures the result. Road fills the scene with
 * a fixed set of objects and sets Camera and Car. Scene changes are wrapped in Within.
 */
using System.Numerics;
using Motovex.Engine;
using Motovex.Engine.Graphics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Desktop.Tests.Rendering;

/// <summary>An engine on a headless host whose drawing goes to a real GL window, with a small sunlit road scene.</summary>
internal sealed class RenderedScene : IDisposable
{
    public static readonly Color Paint = Color.FromHex("#E8322E");
    public static readonly Color Grass = Color.FromHex("#6CC04A");

    public RenderedScene(int width = 270, int height = 480)
    {
        Window = new GlWindow(width, height);
        // The recorder receives this object half built, but only stores it. Window is already set
        // by now, so it is there whenever a frame is drawn.
        Host = new HeadlessHost(width, height, renderer: new Recorder(this));
        Engine = new Engine.Engine(Host, new EngineOptions { PreferencesInMemory = true });
    }

    public GlWindow Window { get; }

    /// <summary>The draw list the window last executed.</summary>
    public DrawList? LastFrame { get; private set; }

    /// <summary>
    /// The list is stored before it is drawn, so LastFrame holds it even if drawing throws.
    /// </summary>
    private sealed class Recorder(RenderedScene scene) : IRenderBackend
    {
        public void Render(DrawList frame)
        {
            scene.LastFrame = frame;
            scene.Window.Backend.Render(frame);
        }

        public Texture? CaptureWindow() => scene.Window.Backend.CaptureWindow();
    }

    public HeadlessHost Host { get; }

    public Engine.Engine Engine { get; }

    public Scene Scene => Engine.Scenes.ActiveScene;

    /// <summary>
    /// Null until Road has run, as is Car; a scene built by hand keeps its own camera.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    public SceneObject Car { get; private set; } = null!;

    /// <summary>A red car body on a road over grass, a sun, a camera behind and above.</summary>
    public RenderedScene Road()
    {
        Engine.Within(() =>
        {
            Add("Sun", sun => sun.Transform.Rotation = Rotations.LookRotation(new Vector3(0.45f, -0.75f, 0.5f))).AddComponent<Light>();
            // The grass top lies at -0.52 + 0.5 = -0.02 and the road top at -0.2 + 0.2 = 0, so the
            // road covers the grass without the two surfaces fighting for the same depth.
            Solid("Grass", new Vector3(400f, 1f, 800f), new Vector3(0f, -0.52f, 300f), Grass);
            Solid("Road", new Vector3(10f, 0.4f, 800f), new Vector3(0f, -0.2f, 300f), Color.FromHex("#5C6170"));
            for (var i = 0; i < 12; i++)
            {
                // The kerb spans x from -5.6 to -5, touching the road's left edge. Colours
                // alternate from white at z = 0 to red at z = 8.
                Solid("Kerb", new Vector3(0.6f, 0.3f, 2f), new Vector3(-5.3f, 0f, i * 8f), i % 2 == 0 ? Color.White : Paint);
                Solid("Post", new Vector3(0.4f, 3f, 0.4f), new Vector3(7f, 1.5f, i * 16f + 4f), Color.FromHex("#FFD23C"));
            }
            Car = Solid("Car", new Vector3(1.8f, 1f, 4f), new Vector3(0f, 0.75f, 4f), Paint, ShaderNames.Paint).SceneObject;
            var roof = Solid("Roof", new Vector3(1.5f, 0.6f, 2f), new Vector3(0f, 0.8f, -0.2f), Color.FromHex("#1B2030"));
            // The roof drops its world pose on joining the car, so the local position on the next
            // line decides where it sits: world height 0.75 + 0.8 = 1.55, its underside at 1.25,
            // exactly on the car's top.
            roof.Transform.SetParent(Car.Transform, keepWorldPose: false);
            roof.Transform.LocalPosition = new Vector3(0f, 0.8f, -0.3f);
            var shadow = Car.AddComponent<BlobShadow>();
            // Equals the height of the car's centre above the road top at 0.
            shadow.GroundOffset = 0.75f;
            var tag = Add("Tag", o => o.Transform.Position = new Vector3(2.5f, 2.6f, 14f)).AddComponent<Billboard>();
            tag.Texture = Flag();
            tag.Size = new Vector2(1.2f, 0.8f);
            var sparks = Add("Sparks", o =>
            {
                o.Transform.Position = new Vector3(0.9f, 0.3f, 2f);
                o.Transform.Rotation = Rotations.LookRotation(new Vector3(0.3f, 0.6f, -1f));
            }).AddComponent<ParticleSystem>();
            sparks.EmissionRate = 120f;
            sparks.StartSpeed = new FloatRange(4f, 9f);
            sparks.StartLifetime = new FloatRange(0.3f, 0.6f);
            sparks.StartSize = new FloatRange(0.06f, 0.12f);
            sparks.StartColor = Color.FromHex("#FFD23C");
            sparks.StartColorAlternative = Color.FromHex("#FF7A1A");
            sparks.Gravity = new Vector3(0f, -12f, 0f);
            sparks.Space = SimulationSpace.World;
            sparks.Stretch = 0.04f;
            Camera = Add("Camera", c =>
            {
                c.Tag = Camera.MainCameraTag;
                c.Transform.Position = new Vector3(0f, 3.2f, -5f);
                c.Transform.LookAt(new Vector3(0f, 1f, 12f));
            }).AddComponent<Camera>();
            Camera.FieldOfView = 62f;
        });
        return this;
    }

    /// <summary>A small three-band flag, as a rank tag would show.</summary>
    public static Texture Flag()
    {
        var flag = new Texture(24, 16) { Name = "Flag" };
        Color[] bands = [Color.FromHex("#28B8FF"), Color.FromHex("#FFD23C"), Color.FromHex("#3DDC5A")];
        for (var y = 0; y < flag.Height; y++)
        {
            for (var x = 0; x < flag.Width; x++)
            {
                // Integer division splits the 24 columns into three upright bands of eight: x = 7
                // gives 21 / 24 = 0, x = 8 gives 1 and x = 23 gives 2.
                var packed = bands[x * 3 / flag.Width].ToRgba32();
                BitConverter.TryWriteBytes(flag.Pixels.AsSpan((y * flag.Width + x) * 4), packed);
            }
        }
        return flag;
    }

    /// <summary>
    /// Each call builds its own mesh and material, so a test can change one solid without touching
    /// another. The position is the box's centre.
    /// </summary>
    public MeshRenderer Solid(string name, Vector3 size, Vector3 position, Color color, string shader = ShaderNames.Lit)
    {
        var renderer = Add(name, o => o.Transform.Position = position).AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Box(size, name);
        renderer.Material = new Material(shader) { Color = color };
        return renderer;
    }

    /// <summary>
    /// The set-up runs before the object joins the scene, so it enters with its pose and tag in
    /// place. Components that callers add to the returned object come after that.
    /// </summary>
    public SceneObject Add(string name, Action<SceneObject>? setUp = null)
    {
        var owner = new SceneObject(name);
        setUp?.Invoke(owner);
        Scene.Add(owner);
        return owner;
    }

    public void Within(Action action) => Engine.Within(action);

    /// <summary>Runs frames and returns what the window shows.</summary>
    public Texture Frame(int frames = 1)
    {
        // Zero frames runs nothing and captures what is already there.
        for (var i = 0; i < frames; i++)
            Engine.RunFrame();
        return Window.Backend.CaptureWindow()!;
    }

    public void Dispose()
    {
        // The engine draws through the window's backend, so it stops first and the window closes
        // last.
        Engine.Dispose();
        Host.Dispose();
        Window.Dispose();
    }
}
