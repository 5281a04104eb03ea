/*
 * Starts one of four gallery sheets by registering a builder as a scene and loading it in place of
 * the current one. Each builder calls Stage first, which sets the sky, sun and backdrop camera and
 * returns the root for the stands; it then fills stands through CarStudio and gives each a
 * viewport through Cell. Viewports are fractions of the surface, so row and column counts decide
 * every picture's size. SetOffCrash works apart from this: it searches the active scene by object
 * name, so the effects sheet must already be loaded.
 */
using System.Numerics;
using Motovex.Data.Model.Tables;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Race.Effects;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Cars;

/// <summary>
/// Sheets of the catalogue's cars for the gallery: every body from the rear and from the side, one a row, or every
/// wheel from its face. Each picture is a camera of its own over a stand of its own, far from the others.
/// </summary>
public static class CarSheetScene
{
    public const string BodiesAddress = "CarSheetBodies";
    public const string WheelsAddress = "CarSheetWheels";
    public const string EffectsAddress = "CarSheetEffects";
    public const string SpoilersAddress = "CarSheetSpoilers";

    // Stands this far apart never show in each other's pictures.
    private const float Spacing = 100f;

    // Bright paints, by catalogue index, so that every shape reads.
    private static readonly int[] SheetPaints = [0, 3, 4, 6, 5, 7, 0, 10, 9, 3];

    public static void StartBodies(Engine.Engine engine) => Start(engine, BodiesAddress, BuildBodies);

    public static void StartWheels(Engine.Engine engine) => Start(engine, WheelsAddress, BuildWheels);

    public static void StartEffects(Engine.Engine engine) => Start(engine, EffectsAddress, BuildEffects);

    public static void StartSpoilers(Engine.Engine engine) => Start(engine, SpoilersAddress, BuildSpoilers);

    /// <summary>
    /// Order matters: the builders instantiate bodies, wheels and spoilers by template address, so
    /// the templates are registered before the load, as is the scene address itself. The tables are
    /// read once here and captured by the scene's callback.
    /// </summary>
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
            // Wheels and paints wrap round when there are more bodies than entries, so the wheel
            // table must not be empty. The paint numbers index the colour table directly: the
            // eighth body takes paint 10, which needs at least eleven colours.
            CarStudio.Show(stand, bodies[i], wheels[i % wheels.Count], colors[SheetPaints[i % SheetPaints.Length]]);
            // The row's starting Y, counted down from 1: with four bodies a row is 0.25, so the
            // first body gets 0.75 and the last 0.
            var top = 1f - (i + 1) * row;
            Cell(stand.Transform, 0f, 12f, new Vector2(2.4f, 1.7f), new ViewportRect(0f, top, 1f / 3f, row));
            Cell(stand.Transform, -90f, 6f, new Vector2(4.8f, 1.7f), new ViewportRect(1f / 3f, top, 2f / 3f, row));
        }
    }

    /// <summary>Every body wearing every spoiler, seen from behind and above its tail: a row per body, a column per spoiler.</summary>
    private static void BuildSpoilers(Scene scene, GameTables tables)
    {
        var root = Stage(scene);
        var bodies = tables.Vehicles.Body();
        var colors = tables.Vehicles.Color();
        var wheels = tables.Vehicles.Wheel();
        // The first spoiler of the table is none.
        var columns = tables.Spoilers.spoilerData.Length - 1;
        // With only the "none" entry, columns is 0 and the width infinite, but the inner loop then
        // never runs, so no viewport uses it.
        var (width, height) = (1f / columns, 1f / bodies.Count);
        for (var i = 0; i < bodies.Count; i++)
        {
            for (var s = 1; s <= columns; s++)
            {
                // Body sets X and spoiler sets Z, so no two stands share a place; the first
                // spoiler's stands lie at Z 400.
                var stand = CarStudio.Stand(root, $"Stand {bodies[i].Name} {s}", new Vector3(i * Spacing, 0f, (s + 3) * Spacing), tables.Spoilers);
                CarStudio.Show(stand, bodies[i], wheels[i % wheels.Count], colors[SheetPaints[i % SheetPaints.Length]], s);
                Cell(stand.Transform, 25f, 18f, new Vector2(2.8f, 2f), new ViewportRect((s - 1) * width, 1f - (i + 1) * height, width, height));
            }
        }
    }

    private static void BuildWheels(Scene scene, GameTables tables)
    {
        var root = Stage(scene);
        var wheels = tables.Vehicles.Wheel();
        const int columns = 2;
        // Rounds up so that an odd last wheel still gets a row: five wheels give (5 + 1) / 2 = 3.
        var rows = (wheels.Count + columns - 1) / columns;
        for (var i = 0; i < wheels.Count; i++)
        {
            var stand = new SceneObject($"Stand {wheels[i].Name}", root) { Layer = CarStudio.Layer };
            stand.Transform.LocalPosition = new Vector3(i * Spacing, 0f, Spacing);
            CarStudio.WheelModel(stand.Transform, wheels[i].wheel);
            // Fills left to right, then on to the next row: wheel 3 lands in column 1 of row 1.
            var (column, line) = (i % columns, i / columns);
            Cell(stand.Transform, -62f, 14f, new Vector2(0.85f), new ViewportRect(column / (float)columns, 1f - (line + 1f) / rows, 1f / columns, 1f / rows));
        }
    }

    /// <summary>The race's effects, one a row: the nitro's flames, the shield, a crash's fireball, sparks and smoke of a contact.</summary>
    private static void BuildEffects(Scene scene, GameTables tables)
    {
        var root = Stage(scene);
        var database = tables.Vehicles;
        const int rows = 4;
        VehiclePreview Car(int row, int body, int paint)
        {
            var stand = CarStudio.Stand(root, $"Effects {row}", new Vector3(row * Spacing, 0f, 2f * Spacing), tables.Spoilers);
            CarStudio.Show(stand, database.Body(body), database.Wheel(1), database.Color(paint));
            return stand;
        }
        ViewportRect Row(int row) => new(0f, 1f - (row + 1f) / rows, 1f, 1f / rows);

        var nitro = Car(0, 7, 3);
        CarParticles.NitroFlame(nitro.vehicle!.Transform, RaceCarEffects.Exhaust);
        CarParticles.NitroFlame(nitro.vehicle.Transform, RaceCarEffects.Exhaust with { X = -RaceCarEffects.Exhaust.X });
        Cell(nitro.Transform, 20f, 14f, new Vector2(7f, 3.2f), Row(0));

        var shielded = Car(1, 0, 0);
        ShieldBubble.Build(shielded.vehicle!.Transform, new Vector3(0f, 0.85f, 0f)).SetActive(true);
        Cell(shielded.Transform, -140f, 14f, new Vector2(7f, 3.2f), Row(1));

        // No car stands here, only a named empty object in row 2's place. Its picture shows bare
        // backdrop until SetOffCrash finds it by this name.
        var crash = new SceneObject("Crash", root) { Layer = CarStudio.Layer };
        crash.Transform.LocalPosition = new Vector3(2f * Spacing, 0f, 2f * Spacing);
        Cell(crash.Transform, -30f, 10f, new Vector2(9f, 5f), Row(2));

        var scraped = Car(3, 6, 5);
        var corner = new SceneObject("Contact", scraped.vehicle!.Transform);
        corner.Transform.LocalPosition = new Vector3(-0.95f, 0.5f, 1.6f);
        foreach (var system in (ParticleSystem[])[CarParticles.ContactSparks(corner.Transform), CarParticles.SlidingSparks(corner.Transform), CarParticles.ContactSmoke(corner.Transform)])
        {
            // The rate follows each system's own particle cap, at twice that number, so the three
            // effects stay dense whatever their sizes.
            system.EmissionRate = system.MaxParticles * 2f;
            system.Play();
        }
        Cell(scraped.Transform, 150f, 14f, new Vector2(6f, 2.8f), Row(3));

        // Runs last because the cell cameras draw only the studio layer, and the flames, shield
        // and particles were added after their stands were made.
        foreach (var stand in root.Children)
            VehiclePreview.SetLayerRecursively(stand.SceneObject, CarStudio.Layer);
    }

    /// <summary>Sets off the fireball of the effects sheet, so that a picture can catch it in full blaze.</summary>
    public static void SetOffCrash()
    {
        // Leaves quietly when another scene is active, since either name is then missing. Each
        // successful call adds one more fireball.
        if (Engine.Engine.Current.Scenes.ActiveScene.RootObjects.FirstOrDefault(o => o.Name == "Stands")?.Transform.Find("Crash") is not { } crash)
            return;
        var fireball = CarParticles.Fireball();
        fireball.Transform.SetParent(crash, keepWorldPose: false);
        // The fireball arrives after BuildEffects has set its layers, so without this the cell
        // camera would not draw it.
        VehiclePreview.SetLayerRecursively(fireball, CarStudio.Layer);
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
        // An empty mask leaves this camera only the background to draw. The cell cameras clear
        // depth alone, so the sky it lays down stays visible behind their cars.
        backdrop.CullingMask = 0;
        backdrop.Depth = -10f;
        return scene.CreateRoot("Stands").Transform;
    }

    private static void Cell(Transform stand, float heading, float elevation, Vector2 fit, ViewportRect rect)
    {
        var (width, height) = Engine.Engine.Current.Host.SurfaceSize;
        // The viewport's shape in pixels, which CarStudio uses to choose the distance: a third by
        // a quarter of 1920 x 1080 is 640 / 270, about 2.37. The floor of 1 avoids dividing by a
        // zero height. It is measured once, as the scene is built, so a later resize does not
        // refit the picture.
        var aspect = rect.Width * width / MathF.Max(1f, rect.Height * height);
        CarStudio.Camera(stand, heading, elevation, fit, aspect).Rect = rect;
    }
}
