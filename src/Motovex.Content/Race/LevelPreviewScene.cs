using System.Numerics;
using Motovex.Content.Cars;
using Motovex.Content.Trial;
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
/// A level as the player sees it: eight painted cars on its grid behind the start gantry, the camera where the race
/// controller puts it before the start; or, given metres along the road, the pack racing there seen from the race
/// camera behind the player's car. Used by the gallery.
/// </summary>
public static class LevelPreviewScene
{
    public static string Address(int level, float? metres = null) => metres is { } at ? $"LevelPreview{level}At{at:0}" : $"LevelPreview{level}";

    private static readonly string[] Bodies = ["hatchback", "muscle", "wedge", "pickup", "coupe", "van", "rally", "roadster"];

    /// <summary>The pack at speed: metres ahead of the player's car and lanes in half-widths, the player first.</summary>
    private static readonly (float Ahead, float Lane)[] Pack = [(0f, 0.1f), (14f, -0.45f), (22f, 0.5f), (35f, 0.05f), (48f, -0.6f), (60f, 0.35f), (78f, -0.2f), (95f, 0.6f)];

    /// <summary>Registers the level's preview and loads it as the first scene.</summary>
    public static void Start(Engine.Engine engine, int level, float? metres = null)
    {
        engine.Assets.RegisterScene(Address(level, metres), scene => Build(scene, level, metres));
        engine.Scenes.Load(Address(level, metres), SceneLoadMode.Replace);
    }

    public static void Build(Scene scene, int level, float? metres = null)
    {
        var map = LevelBuilder.Load(ContentFiles.PathOf($"levels/level-{level:00}.json"));
        var road = map.SceneObject.Transform.Find("Surface")!.SceneObject.GetComponent<MeshRenderer>()!;
        road.Material!.Texture = RoadTexture.Create();
        road.Material.Color = Color.White;
        scene.Add(map.SceneObject);
        Engine.Engine.Current.Renderer.SetEnvironment(scene, map.skybox);
        var sun = scene.CreateRoot("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.LookRotation(map.skybox.SunDirection);
        var start = map.startPoint;
        var wheel = CarShapes.BuildWheel(CarShapes.LoadWheel(ContentFiles.PathOf("cars/wheels/five-spoke.json")));
        for (var i = 0; i < Bodies.Length; i++)
        {
            var (dx, dy) = GamePlayManager.HandleDirection(GamePlayManager.HandlePositionIndex(i));
            var paint = TrialGrid.Paints[i % TrialGrid.Paints.Length];
            var rig = CarRigBuilder.Build($"Car {i}", paint);
            var path = ContentFiles.PathOf($"cars/bodies/{Bodies[i]}.json");
            var body = CarShapes.BuildBody(CarShapes.LoadBody(File.Exists(path) ? path : ContentFiles.PathOf("cars/bodies/hatchback.json")));
            CarDressing.Dress(rig, body, wheel, paint);
            rig.Root.AddComponent<BlobShadow>().GroundOffset = -0.02f;
            rig.Driver.Enabled = false;
            rig.Body.IsKinematic = true;
            var (position, rotation) = metres is { } at
                ? OnRoad(map, at + Pack[i].Ahead, Pack[i].Lane)
                : (start.Position + start.Rotation.Right() * dx + start.Rotation.Forward() * dy, start.Rotation);
            rig.Root.Transform.SetPositionAndRotation(position + rotation.Up() * 0.35f, rotation);
            scene.Add(rig.Root);
        }
        var view = scene.CreateRoot("Camera");
        view.Tag = Camera.MainCameraTag;
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClip = 1500f;
        if (metres is { } racing)
        {
            // Where the race camera rides: behind and above the car in the road's frame, looking down the road.
            var (car, turn) = OnRoad(map, racing, Pack[0].Lane);
            var eye = car + Vector3.Transform(new CameraFollowTarget().offset, turn);
            var (ahead, _) = OnRoad(map, racing + 40f, Pack[0].Lane * 0.5f);
            view.Transform.SetPositionAndRotation(eye, Rotations.LookRotation(ahead - eye, turn.Up()));
        }
        else
        {
            view.Transform.SetPositionAndRotation(start.Position + Vector3.Transform(GamePlayManager.GridCameraPosition, start.Rotation),
                start.Rotation * Rotations.Euler(GamePlayManager.GridCameraRotation));
        }
    }

    /// <summary>The road's pose <paramref name="metres"/> along it, <paramref name="lane"/> half-widths right of its centre.</summary>
    private static (Vector3 Position, Quaternion Rotation) OnRoad(LevelRoadMap map, float metres, float lane)
    {
        var road = map.splineManager;
        // The road measures its points when it wakes; the view is placed before that.
        if (road.roadPoints.Length == 0)
            road.GeneratePoints();
        var index = 0;
        while (index < road.roadPoints.Length - 2 && road.roadPoints[index + 1].progress <= metres)
            index++;
        RoadWalk.Forward(road.roadPoints, index, metres - road.roadPoints[index].progress, out var position, out var rotation);
        var halfWidth = road.roadLaterals[road.roadPoints[index].lateralIndex].maxOffset;
        return (position + rotation.Right() * lane * halfWidth, rotation);
    }
}
