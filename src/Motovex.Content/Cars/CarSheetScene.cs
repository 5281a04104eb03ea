using System.Numerics;
using Motovex.Data.Model.Tables;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Content.Cars;

/// <summary>
/// Sheets of the catalogue's cars for the gallery: every body from the rear and from the side, one a row, or every
/// wheel from its face. Each picture is a camera of its own over a stand of its own, far from the others.
/// </summary>
public static class CarSheetScene
{
    public const string BodiesAddress = "CarSheetBodies";
    public const string WheelsAddress = "CarSheetWheels";

    // Stands this far apart never show in each other's pictures.
    private const float Spacing = 100f;

    // Bright paints, by catalogue index, so that every shape reads.
    private static readonly int[] SheetPaints = [0, 3, 4, 6, 5, 7, 0, 10, 9, 3];

    public static void StartBodies(Engine.Engine engine) => Start(engine, BodiesAddress, BuildBodies);

    public static void StartWheels(Engine.Engine engine) => Start(engine, WheelsAddress, BuildWheels);

    private static void Start(Engine.Engine engine, string address, Action<Scene, GameTables> build)
    {
        var tables = GameTables.Load(ContentFiles.PathOf(MotovexGame.TablesFolder));
        CarTemplates.RegisterAll(engine.Assets);
        engine.Assets.RegisterScene(address, scene => build(scene, tables));
        engine.Scenes.Load(address, SceneLoadMode.Replace);
    }

    private static void BuildBodies(Scene scene, GameTables tables)
    {
        var root = Stage(scene);
        var bodies = tables.Vehicles.Body();
        var colors = tables.Vehicles.Color();
        var wheels = tables.Vehicles.Wheel();
        var row = 1f / bodies.Count;
        for (var i = 0; i < bodies.Count; i++)
        {
            var stand = CarStudio.Stand(root, $"Stand {bodies[i].Name}", new Vector3(i * Spacing, 0f, 0f), tables.Spoilers);
            CarStudio.Show(stand, bodies[i], wheels[i % wheels.Count], colors[SheetPaints[i % SheetPaints.Length]]);
            var top = 1f - (i + 1) * row;
            Cell(stand.Transform, 0f, 12f, new Vector2(2.4f, 1.7f), new ViewportRect(0f, top, 1f / 3f, row));
            Cell(stand.Transform, -90f, 6f, new Vector2(4.8f, 1.7f), new ViewportRect(1f / 3f, top, 2f / 3f, row));
        }
    }

    private static void BuildWheels(Scene scene, GameTables tables)
    {
        var root = Stage(scene);
        var wheels = tables.Vehicles.Wheel();
        const int columns = 2;
        var rows = (wheels.Count + columns - 1) / columns;
        for (var i = 0; i < wheels.Count; i++)
        {
            var stand = new SceneObject($"Stand {wheels[i].Name}", root) { Layer = CarStudio.Layer };
            stand.Transform.LocalPosition = new Vector3(i * Spacing, 0f, Spacing);
            CarStudio.WheelModel(stand.Transform, wheels[i].wheel);
            var (column, line) = (i % columns, i / columns);
            Cell(stand.Transform, -62f, 14f, new Vector2(0.85f), new ViewportRect(column / (float)columns, 1f - (line + 1f) / rows, 1f / columns, 1f / rows));
        }
    }

    /// <summary>A backdrop of sky behind every picture and a warm sun over the stands.</summary>
    private static Transform Stage(Scene scene)
    {
        Engine.Engine.Current.Renderer.SetEnvironment(scene, new SceneEnvironment
        {
            Sky = new SkySettings { SunDisc = false, Clouds = 0f, Top = Color.FromHex("#3C5FA8"), Horizon = Color.FromHex("#A9C4E8"), Bottom = Color.FromHex("#5C6F8C") },
            FogEnd = 0f,
        });
        var sun = scene.CreateRoot("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.45f, -0.7f, 0.55f)));
        var backdrop = scene.CreateRoot("Backdrop").AddComponent<Camera>();
        backdrop.SceneObject.Tag = Camera.MainCameraTag;
        backdrop.CullingMask = 0;
        backdrop.Depth = -10f;
        return scene.CreateRoot("Stands").Transform;
    }

    private static void Cell(Transform stand, float heading, float elevation, Vector2 fit, ViewportRect rect)
    {
        var (width, height) = Engine.Engine.Current.Host.SurfaceSize;
        var aspect = rect.Width * width / MathF.Max(1f, rect.Height * height);
        CarStudio.Camera(stand, heading, elevation, fit, aspect).Rect = rect;
    }
}
