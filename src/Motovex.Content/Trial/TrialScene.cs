/*
 * Assembles the whole trial drive into a scene it is handed. Build sets sky and light, builds the
 * road, hangs the sea below it, makes the cars, and then ties camera and steering to the player's
 * car. Nothing moves here: TrialStart sets the cars on the road when the scene starts,
 * DragSteering writes the player's lane each frame, and ChaseCamera follows in physics steps. Road
 * and Cars are the data to edit for another course or line-up.
 */
using System.Numerics;
using Motovex.Content.Cars;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Trial;

/// <summary>
/// The trial drive: a painted car and three others on a road of bends, a hill, a pipe and a jump over the sea at
/// noon, the camera low behind the player's car, steered by dragging.
/// </summary>
public static class TrialScene
{
    public const string Address = "Trial";

    /// <summary>Metres per second the trial cars are held to: quick, and still readable on screen.</summary>
    private const float TrialSpeed = 48f;

    /// <summary>Metres below the lowest point of the road at which the sea lies.</summary>
    private const float SeaBelowRoad = 14f;

    /// <summary>
    /// Pieces run in driving order. The opening straight of 90 metres has to hold the whole
    /// starting line-up, whose foremost car stands at 81.
    /// </summary>
    public static RoadDescription Road { get; } = new(
    [
        new Straight(90f),
        Bend.Right(90f, 55f),
        new Straight(60f),
        new Crest(160f, 10f),
        new Straight(40f),
        new Dip(70f, 5f),
        new Straight(70f),
        Bend.Left(80f, 80f, bankDegrees: 18f),
        new Straight(90f),
        new Pipe(9f, 220f),
        new Straight(110f),
        new Jump(),
        new Straight(120f),
        Bend.Right(110f, 70f),
        new Straight(250f),
    ]);

    /// <summary>
    /// The first entry is the player's car. Lane is a share of the road's half-width, negative to
    /// the left: -0.5 is halfway from the centre line to the left edge.
    /// </summary>
    private static readonly (string Body, Color Paint, float Lane)[] Cars =
    [
        ("hatchback", Color.FromHex("#E8412E"), 0f),
        ("muscle", Color.FromHex("#2E7BE8"), -0.5f),
        ("wedge", Color.FromHex("#F2C230"), 0.5f),
        ("pickup", Color.FromHex("#3DBE6A"), 0f),
    ];

    /// <summary>
    /// Needs a running engine, since the environment is set through the current engine's renderer.
    /// The road comes before the sea and the cars, which take their height and places from it.
    /// </summary>
    public static void Build(Scene scene)
    {
        Engine.Engine.Current.Renderer.SetEnvironment(scene, Environment);
        var sun = scene.CreateRoot("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(48f, -35f, 0f);
        var road = RoadBuilder.Build(Road);
        road.Surface.Material!.Texture = RoadTexture.Create();
        road.Surface.Material.Color = Color.White;
        scene.Add(road.Root);
        // The sea's height comes from the built mesh, so a deeper dip in the road lowers the water
        // with it.
        scene.Add(Sea(road.SurfaceMesh.Bounds.Min.Y - SeaBelowRoad));
        var player = PlaceCars(scene, road);
        AddCamera(scene, player.Root.Transform);
        scene.CreateRoot("Steering").Attach(new DragSteering { Driver = player.Driver });
        AddCaption(scene);
    }

    /// <summary>
    /// Made anew on each read, so changing a returned object does not alter the next one.
    /// </summary>
    private static SceneEnvironment Environment => new()
    {
        Sky = new SkySettings
        {
            Top = Color.FromHex("#2F7FE0"),
            Horizon = Color.FromHex("#BFE3F7"),
            Bottom = Color.FromHex("#5FA8D8"),
            Clouds = 0.4f,
        },
        Ambient = Color.FromHex("#8FA6C8"),
        FogStart = 120f,
        FogEnd = 700f,
    };

    private static CarRig PlaceCars(Scene scene, TrialRoad road)
    {
        // Built once, outside the loop, and used to dress all four cars.
        var wheel = CarShapes.BuildWheel(CarShapes.LoadWheel(ContentFiles.PathOf("cars/wheels/five-spoke.json")));
        const float start = 45f;
        CarRig? player = null;
        // Filled in the loop and given to TrialStart, because a car can only be placed once the
        // road and the car are awake.
        var places = new List<(CarRig, float, float)>();
        for (var i = 0; i < Cars.Length; i++)
        {
            var (bodyName, paint, lane) = Cars[i];
            // The first car is named Player, the others Car 1 to Car 3. With start at 45 they
            // stand 27, 57, 69 and 81 metres into the road.
            var rig = CarRigBuilder.Build(i == 0 ? "Player" : $"Car {i}", paint);
            var body = CarShapes.BuildBody(CarShapes.LoadBody(ContentFiles.PathOf($"cars/bodies/{bodyName}.json")));
            CarDressing.Dress(rig, body, wheel, paint);
            rig.Root.AddComponent<BlobShadow>().GroundOffset = -0.02f;
            scene.Add(rig.Root);
            // The player starts behind, so the others are in view ahead of it.
            places.Add((rig, i == 0 ? start - 18f : start + 12f * i, lane * Road.HalfWidth));
            rig.Movement.maxSpeed = TrialSpeed;
            // The same lane that set the sideways starting place, so the driver does not pull the
            // car across the road at the start.
            rig.Driver.lane = lane;
            rig.Driver.boost = false;
            // Keeps the first rig and ignores the later ones.
            player ??= rig;
        }
        scene.CreateRoot("Start").Attach(new TrialStart { Road = road, Places = places });
        // Not null as long as Cars has an entry; an empty table would return null here and fail in
        // Build.
        return player!;
    }

    private static void AddCamera(Scene scene, Transform target)
    {
        var view = scene.CreateRoot("Camera");
        view.Tag = Camera.MainCameraTag;
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        // Well past the fog's end at 700 metres, so things fade out before they are clipped.
        camera.FarClip = 1500f;
        view.Attach(new ChaseCamera { Target = target });
        // ChaseCamera moves only in physics steps; this smooths the drawn motion between them.
        view.AddComponent<InterpolatedMotion>();
    }

    private static void AddCaption(Scene scene)
    {
        var canvas = Canvas.CreateRoot(scene, "Caption");
        // The rect transform must be asked for here, or the cast on the next line throws.
        var line = new SceneObject("Line", canvas.Transform, withRectTransform: true);
        ((RectTransform)line.Transform).Pin(new Vector2(0.5f, 1f), new Vector2(1000f, 120f), new Vector2(0f, -150f));
        var text = line.AddComponent<TextLabel>();
        text.Text = "Drag to steer · 拖动来转向";
        text.FontSize = 64f;
        text.Bold = true;
        text.Italic = true;
        text.Alignment = TextAlignment.Center;
        text.Color = Color.White;
        text.OutlineColor = Color.FromHex("#141C40");
        text.OutlineWidth = 5f;
    }

    /// <summary>A sea reaching past the fog in every direction.</summary>
    private static SceneObject Sea(float height)
    {
        // The square runs 4000 metres each way from the scene's origin, not from the car, far
        // beyond the camera's 1500 metre clip.
        const float reach = 4000f;
        var sea = new SceneObject("Sea");
        var renderer = sea.AddComponent<MeshRenderer>();
        // The height is in the vertices, so the object itself stays at the origin. Both triangles
        // share the diagonal from corner 0 to 2 and wind the same way, facing up like the normals.
        renderer.Mesh = new Mesh
        {
            Name = "Sea",
            Positions = [new(-reach, height, -reach), new(-reach, height, reach), new(reach, height, reach), new(reach, height, -reach)],
            Normals = [Vectors.Up, Vectors.Up, Vectors.Up, Vectors.Up],
            Uvs = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        renderer.Material = new Material(ShaderNames.Lit) { Name = "Sea", Color = Color.FromHex("#1E88C8") };
        return sea;
    }
}
