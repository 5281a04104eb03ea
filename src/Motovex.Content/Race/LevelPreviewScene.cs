using System.Numerics;
using Motovex.Content.Cars;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Race.Levels;
using Motovex.Race.Session;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Race;

/// <summary>
/// A level as the player first sees it: eight painted cars on its grid behind the start gantry, the camera where
/// the race controller puts it before the start. Used by the gallery.
/// </summary>
public static class LevelPreviewScene
{
    public static string Address(int level) => $"LevelPreview{level}";

    private static readonly string[] Bodies = ["hatchback", "muscle", "wedge", "pickup", "coupe", "van", "rally", "roadster"];

    /// <summary>Registers the level's preview and loads it as the first scene.</summary>
    public static void Start(Engine.Engine engine, int level)
    {
        engine.Assets.RegisterScene(Address(level), scene => Build(scene, level));
        engine.Scenes.Load(Address(level), SceneLoadMode.Replace);
    }

    public static void Build(Scene scene, int level)
    {
        var map = LevelBuilder.Load(ContentFiles.PathOf($"levels/level-{level:00}.json"));
        RoadTexture.Dress(map);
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
            var position = start.Position + start.Rotation.Right() * dx + start.Rotation.Forward() * dy + start.Rotation.Up() * 0.35f;
            rig.Root.Transform.SetPositionAndRotation(position, start.Rotation);
            scene.Add(rig.Root);
        }
        var view = scene.CreateRoot("Camera");
        view.Tag = Camera.MainCameraTag;
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClip = 1500f;
        view.Transform.SetPositionAndRotation(start.Position + Vector3.Transform(GamePlayManager.GridCameraPosition, start.Rotation),
            start.Rotation * Rotations.Euler(GamePlayManager.GridCameraRotation));
    }
}
