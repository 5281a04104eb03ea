using System.Numerics;
using Motovex.Content.Cars;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Race.Cameras;
using Motovex.Race.Levels;
using Motovex.Race.Road;
using Motovex.Race.Session;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Race;

/// <summary>
/// A level as the player first sees it: eight painted cars on its grid behind the start gantry, the camera where
/// the race controller puts it before the start. Also a short road round one stretch kind, seen from beside it with
/// cars on it. Used by the gallery.
/// </summary>
public static class LevelPreviewScene
{
    public static string Address(int level) => $"LevelPreview{level}";

    private static readonly string[] Bodies = ["hatchback", "muscle", "wedge", "pickup", "coupe", "van", "rally", "roadster"];

    /// <summary>The stretch kinds shown on a road of their own, as a level file writes each.</summary>
    private static readonly Dictionary<string, string> Kinds = new(StringComparer.Ordinal)
    {
        ["loop"] = """{ "loop": 32 }""",
        ["half-pipe"] = """{ "half-pipe": 10, "length": 160 }""",
    };

    /// <summary>Registers the level's preview and loads it as the first scene.</summary>
    public static void Start(Engine.Engine engine, int level)
    {
        engine.Assets.RegisterScene(Address(level), scene => Build(scene, level));
        engine.Scenes.Load(Address(level), SceneLoadMode.Replace);
    }

    /// <summary>The pack at speed: metres ahead of the player's car and metres right of the centre line, the player first.</summary>
    private static readonly (float Ahead, float Lateral)[] Pack = [(0f, 0.7f), (14f, -3.2f), (22f, 3.5f), (35f, 0.4f), (48f, -4.2f), (60f, 2.5f), (78f, -1.4f), (95f, 4.2f)];

    /// <summary>Metres along the road within which something standing there takes a subject's place.</summary>
    private const float SubjectReach = 15f;

    /// <summary>
    /// Metres along the road and across it that a car of the pack keeps from anything standing on the road: a soft
    /// stack's trigger reaches well before it, and the car keeps out of that too.
    /// </summary>
    private const float ClearAlong = 10f;
    private const float ClearAcross = 2.3f;

    /// <summary>
    /// Registers the view of the level's pack racing <paramref name="lead"/> metres before the subject at
    /// <paramref name="subject"/> metres along its road, and loads it.
    /// </summary>
    public static void StartRacing(Engine.Engine engine, int level, float subject, float lead)
    {
        var address = $"LevelPreview{level}At{subject:0}";
        engine.Assets.RegisterScene(address, scene => BuildRacing(scene, level, subject, lead));
        engine.Scenes.Load(address, SceneLoadMode.Replace);
    }

    /// <summary>
    /// The level's eight cars racing in a pack towards its subject, seen from where the race camera rides behind the
    /// player's car. The subject is what stands on the road within <see cref="SubjectReach"/> of
    /// <paramref name="subject"/> metres (the road itself, a ramp or a pipe's mouth, where nothing does), so the view
    /// follows an obstacle that moves a little along its stretch; the player's car is <paramref name="lead"/> metres
    /// before it. The cars and the camera take their places once the road is live.
    /// </summary>
    public static void BuildRacing(Scene scene, int level, float subject, float lead)
    {
        var map = Show(scene, LevelFileReader.Load(ContentFiles.PathOf($"levels/level-{level:00}.json")));
        var stage = scene.CreateRoot("Stage").AddComponent<RaceStage>();
        stage.map = map;
        stage.subject = subject;
        stage.lead = lead;
        stage.cars = new SceneObject[Bodies.Length];
        for (var i = 0; i < Bodies.Length; i++)
            scene.Add(stage.cars[i] = Car(i, default, Quaternion.Identity));
        stage.view = View(scene, default, Quaternion.Identity);
    }

    /// <summary>Stands the pack on the live road clear of what stands on it, and puts the camera behind the player's car.</summary>
    private sealed class RaceStage : Component
    {
        public LevelRoadMap map = null!;
        public float subject;
        public float lead;
        public SceneObject[] cars = [];
        public SceneObject view = null!;

        /// <summary>What stands on the road, each with its metres along the live road.</summary>
        private (float Progress, LevelObstacle Obstacle)[] standing = [];

        protected override void Start()
        {
            var points = map.splineManager.roadPoints;
            var laterals = map.splineManager.roadLaterals;
            standing = [.. map.obstacles.Select(obstacle => (points[map.RoadPointNearest(obstacle.Position)].progress, obstacle))];
            var metres = SubjectNear(subject) - lead;
            var player = Vector3.Zero;
            var playerLateral = 0f;
            for (var i = 0; i < cars.Length; i++)
            {
                var (at, lateral) = ClearSpot(points, laterals, metres + Pack[i].Ahead, Pack[i].Lateral, moveOn: i > 0);
                // Where a pipe's floor curls up the car would float over it: those of the pack ahead stay out of the view.
                if (i > 0 && Curling(points, laterals, at))
                {
                    cars[i].SetActive(false);
                    continue;
                }
                var (position, rotation) = OnRoad(points, laterals, at, lateral);
                cars[i].Transform.SetPositionAndRotation(position, rotation);
                if (i == 0)
                    (player, playerLateral) = (position, lateral);
            }
            var (_, turn) = OnRoad(points, laterals, metres, playerLateral);
            var eye = player + Vector3.Transform(new CameraFollowTarget().offset, turn);
            var ahead = Curved(points, laterals, metres + 40f) ? player + turn.Forward() * 40f : OnRoad(points, laterals, metres + 40f, 0f).Position;
            view.Transform.SetPositionAndRotation(eye, Rotations.LookRotation(ahead - eye, turn.Up()));
        }

        /// <summary>
        /// The live road's metres of what stands nearest <paramref name="metres"/> along the level's floor, as its file
        /// measures; the floor's own metres where nothing stands that near.
        /// </summary>
        private float SubjectNear(float metres)
        {
            var (nearest, distance) = (metres, SubjectReach);
            foreach (var (progress, obstacle) in standing)
            {
                if (MathF.Abs(obstacle.Progress - metres) < distance)
                    (nearest, distance) = (progress, MathF.Abs(obstacle.Progress - metres));
            }
            return nearest;
        }

        /// <summary>
        /// The nearest place to a car's spot that stands clear of the obstacles: beside the one in its way, or further
        /// on when there is no room beside it and <paramref name="moveOn"/> allows.
        /// </summary>
        private (float Metres, float Lateral) ClearSpot(RoadPoint[] points, RoadLateral[] laterals, float at, float lateral, bool moveOn)
        {
            for (var tries = 0; tries < 8; tries++)
            {
                var room = laterals[points[IndexAt(points, at)].lateralIndex].maxOffset - 1.2f;
                if (Blocking(at, lateral) is not var (progress, obstacle))
                    return (at, lateral);
                var reach = obstacle.HalfWidth + ClearAcross;
                var sides = lateral < obstacle.LateralOffset ? (First: -1f, Second: 1f) : (First: 1f, Second: -1f);
                foreach (var side in (ReadOnlySpan<float>)[sides.First, sides.Second])
                {
                    var beside = obstacle.LateralOffset + side * reach;
                    if (MathF.Abs(beside) <= room && Blocking(at, beside) is null)
                        return (at, beside);
                }
                if (!moveOn)
                    return (at, lateral);
                at = progress + ClearAlong + 2f;
            }
            return (at, lateral);
        }

        private (float Progress, LevelObstacle Obstacle)? Blocking(float at, float lateral)
        {
            foreach (var (progress, obstacle) in standing)
            {
                if (MathF.Abs(progress - at) < ClearAlong && MathF.Abs(lateral - obstacle.LateralOffset) < obstacle.HalfWidth + ClearAcross)
                    return (progress, obstacle);
            }
            return null;
        }
    }

    /// <summary>Registers the preview of one stretch kind ("loop" or "half-pipe") and loads it as the first scene.</summary>
    public static void StartKind(Engine.Engine engine, string kind)
    {
        var address = $"KindPreview-{kind}";
        engine.Assets.RegisterScene(address, scene => BuildKind(scene, kind));
        engine.Scenes.Load(address, SceneLoadMode.Replace);
    }

    public static void Build(Scene scene, int level)
    {
        var map = Show(scene, LevelFileReader.Load(ContentFiles.PathOf($"levels/level-{level:00}.json")));
        var start = map.startPoint;
        for (var i = 0; i < Bodies.Length; i++)
        {
            var (dx, dy) = GamePlayManager.HandleDirection(GamePlayManager.HandlePositionIndex(i));
            var position = start.Position + start.Rotation.Right() * dx + start.Rotation.Forward() * dy + start.Rotation.Up() * 0.35f;
            scene.Add(Car(i, position, start.Rotation));
        }
        View(scene, start.Position + Vector3.Transform(GamePlayManager.GridCameraPosition, start.Rotation),
            start.Rotation * Rotations.Euler(GamePlayManager.GridCameraRotation));
    }

    /// <summary>
    /// The kind between two straights in the canyon: one car climbing into a loop and one over its top, or two cars
    /// high on a half-pipe's walls and one in its floor, the camera beside and above the way in. The cars and the
    /// camera take their places once the road is live.
    /// </summary>
    public static void BuildKind(Scene scene, string kind)
    {
        var text = $$"""{ "world": "canyon", "stretches": [ { "straight": 120 }, {{Kinds[kind]}}, { "straight": 260 } ] }""";
        var map = Show(scene, LevelFileReader.Parse($"{kind}.json", text));
        var stage = scene.CreateRoot("Stage").AddComponent<KindStage>();
        stage.map = map;
        stage.kind = kind;
        stage.cars = [Car(0, default, Quaternion.Identity), Car(1, default, Quaternion.Identity), Car(2, default, Quaternion.Identity)];
        foreach (var car in stage.cars)
            scene.Add(car);
        stage.view = View(scene, default, Quaternion.Identity);
    }

    /// <summary>Stands the preview's cars on the live road and aims the camera at the stretch.</summary>
    private sealed class KindStage : Component
    {
        public LevelRoadMap map = null!;
        public string kind = "";
        public SceneObject[] cars = [];
        public SceneObject view = null!;

        protected override void Start()
        {
            var points = map.splineManager.roadPoints;
            var laterals = map.splineManager.roadLaterals;
            var loop = kind == "loop";
            (float Metres, float Lateral)[] places = loop ? [(140f, -2f), (170f, 2f), (120f + 32f * MathF.PI, 0f)] : [(175f, -8f), (205f, 7.5f), (230f, 0f)];
            for (var i = 0; i < cars.Length; i++)
            {
                var (position, rotation) = OnRoad(points, laterals, places[i].Metres, places[i].Lateral);
                cars[i].Transform.SetPositionAndRotation(position, rotation);
            }
            var (at, _) = OnRoad(points, laterals, loop ? 120f : 150f, 0f);
            var focus = loop ? at + new Vector3(-11f, 32f, 0f) : OnRoad(points, laterals, 205f, 0f).Position;
            var eye = loop ? at + new Vector3(62f, 24f, -58f) : at + new Vector3(3f, 11f, -24f);
            view.Transform.SetPositionAndRotation(eye, Rotations.LookRotation(focus - eye));
        }
    }

    /// <summary>A car's pose on the road at <paramref name="metres"/>, <paramref name="lateral"/> metres right along the surface.</summary>
    private static (Vector3 Position, Quaternion Rotation) OnRoad(RoadPoint[] points, RoadLateral[] laterals, float metres, float lateral)
    {
        var index = IndexAt(points, metres);
        RoadWalk.Forward(points, index, metres - points[index].progress, out var centre, out var rotation);
        var r = laterals[points[index].lateralIndex].radius;
        if (r <= 1f)
            return (centre + rotation.Right() * lateral + rotation.Up() * 0.35f, rotation);
        // On a curved section the spline runs one radius above the floor; the car stands on the circle.
        var angle = lateral / r;
        var tilt = Rotations.AngleAxis(angle * MathEx.Rad2Deg, Vectors.Forward);
        var onCircle = rotation * tilt;
        return (centre + Vector3.Transform(new Vector3(0f, -r + 0.35f, 0f), onCircle), onCircle);
    }

    private static bool Curved(RoadPoint[] points, RoadLateral[] laterals, float metres) => laterals[points[IndexAt(points, metres)].lateralIndex].radius > 1f;

    /// <summary>Metres either side of a pipe's way in and out within which its floor is still curling.</summary>
    private const float CurlReach = 45f;

    /// <summary>Whether a pipe's floor curls up or flattens out near <paramref name="metres"/>.</summary>
    private static bool Curling(RoadPoint[] points, RoadLateral[] laterals, float metres)
    {
        var curved = Curved(points, laterals, metres - CurlReach);
        for (var at = metres - CurlReach; at <= metres + CurlReach; at += 3f)
        {
            if (Curved(points, laterals, at) != curved)
                return true;
        }
        return false;
    }

    /// <summary>The road point at or last before <paramref name="metres"/>.</summary>
    private static int IndexAt(RoadPoint[] points, float metres)
    {
        var index = 0;
        while (index < points.Length - 2 && points[index + 1].progress <= metres)
            index++;
        return index;
    }

    /// <summary>Builds the level into the scene with its textured road, sky and sun.</summary>
    private static LevelRoadMap Show(Scene scene, LevelDescription level)
    {
        var map = LevelBuilder.Build(level);
        RoadTexture.Dress(map);
        scene.Add(map.SceneObject);
        Engine.Engine.Current.Renderer.SetEnvironment(scene, map.skybox);
        var sun = scene.CreateRoot("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.LookRotation(map.skybox.SunDirection);
        return map;
    }

    private static SceneObject Car(int i, Vector3 position, Quaternion rotation)
    {
        var wheel = CarShapes.BuildWheel(CarShapes.LoadWheel(ContentFiles.PathOf("cars/wheels/five-spoke.json")));
        var paint = CarPaints.For(i);
        var rig = CarRigBuilder.Build($"Car {i}", paint);
        var path = ContentFiles.PathOf($"cars/bodies/{Bodies[i]}.json");
        var body = CarShapes.BuildBody(CarShapes.LoadBody(File.Exists(path) ? path : ContentFiles.PathOf("cars/bodies/hatchback.json")));
        CarDressing.Dress(rig, body, wheel, paint);
        rig.Root.AddComponent<BlobShadow>().GroundOffset = -0.02f;
        rig.Body.IsKinematic = true;
        rig.Root.Transform.SetPositionAndRotation(position, rotation);
        return rig.Root;
    }

    private static SceneObject View(Scene scene, Vector3 position, Quaternion rotation)
    {
        var view = scene.CreateRoot("Camera");
        view.Tag = Camera.MainCameraTag;
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClip = 1500f;
        view.Transform.SetPositionAndRotation(position, rotation);
        return view;
    }
}
