using System.Numerics;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Effects;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Cars;

/// <summary>
/// Registers lofted bodies and wheels as the templates the car assembly and the showroom build from. A body template
/// is its model first, then its physics, anchors and shadow; a wheel template is its model first, then its collider.
/// </summary>
public static class CarTemplates
{
    /// <summary>Metres from a wheel's centre up to the top of its suspension travel, where its collider sits.</summary>
    public const float MountAboveCentre = CarRigBuilder.WheelMountHeight - CarRigBuilder.WheelRadius;

    public const string BodiesFolder = "cars/bodies";

    public const string WheelsFolder = "cars/wheels";

    public const string SpoilersFolder = "cars/spoilers";

    /// <summary>The marker inside a body's model where a spoiler is fixed.</summary>
    public const string SpoilerMountName = VehiclePreview.SpoilerMountName;

    /// <summary>
    /// Registers every body, wheel and spoiler under content/cars by its path without extension, as the vehicle and
    /// spoiler tables name them ("cars/bodies/hatchback"). Each shape is built once, on the first copy made.
    /// </summary>
    public static void RegisterAll(AssetCatalog catalog)
    {
        foreach (var file in Directory.GetFiles(ContentFiles.PathOf(BodiesFolder), "*.json"))
        {
            var model = new Lazy<CarBodyModel>(() => CarShapes.BuildBody(CarShapes.LoadBody(file)));
            catalog.RegisterTemplate($"{BodiesFolder}/{Path.GetFileNameWithoutExtension(file)}", () => BuildBody(model.Value));
        }
        foreach (var file in Directory.GetFiles(ContentFiles.PathOf(WheelsFolder), "*.json"))
        {
            var model = new Lazy<CarWheelModel>(() => CarShapes.BuildWheel(CarShapes.LoadWheel(file)));
            catalog.RegisterTemplate($"{WheelsFolder}/{Path.GetFileNameWithoutExtension(file)}", () => BuildWheel(model.Value));
        }
        foreach (var file in Directory.GetFiles(ContentFiles.PathOf(SpoilersFolder), "*.json"))
        {
            var model = new Lazy<CarSpoilerModel>(() => CarShapes.BuildSpoiler(CarShapes.LoadSpoiler(file)));
            catalog.RegisterTemplate($"{SpoilersFolder}/{Path.GetFileNameWithoutExtension(file)}", () => BuildSpoiler(model.Value));
        }
    }

    /// <summary>A spoiler: its model first, round the body's spoiler mount.</summary>
    public static SceneObject BuildSpoiler(CarSpoilerModel model)
    {
        var root = new SceneObject($"Spoiler {model.Name}");
        AddMeshes(new SceneObject("Model", root.Transform), "Spoiler", model.Meshes);
        return root;
    }

    public static void RegisterBody(AssetCatalog catalog, string address, CarBodyModel model) =>
        catalog.RegisterTemplate(address, () => BuildBody(model));

    public static void RegisterWheel(AssetCatalog catalog, string address, CarWheelModel model) =>
        catalog.RegisterTemplate(address, () => BuildWheel(model));

    public static SceneObject BuildBody(CarBodyModel model)
    {
        var root = new SceneObject($"Body {model.Name}");
        var body = root.AddComponent<VehicleBody>();
        var look = new SceneObject("Model", root.Transform);
        var painted = new List<VehicleBody.MeshContainer>();
        foreach (var (surface, renderer) in AddMeshes(look, "Body", model.Meshes))
        {
            if (CarMaterials.TakesCarColour(surface))
                painted.Add(new VehicleBody.MeshContainer { mesh = renderer, index = 0 });
        }
        body.meshRenderers = [.. painted];
        var mount = new SceneObject(SpoilerMountName, look.Transform).Transform;
        (mount.LocalPosition, mount.LocalScale) = (model.SpoilerMount, model.SpoilerScale);

        var centre = new SceneObject("CenterOfMass", root.Transform);
        centre.Transform.LocalPosition = model.CentreOfMass;
        body.centerOfMass = centre.Transform;

        var size = model.BoundsMax - model.BoundsMin;
        var middle = (model.BoundsMax + model.BoundsMin) / 2f;
        // The hull stays clear of the ground by the stock clearance, whatever the body's skirts.
        var bottom = MathF.Max(model.BoundsMin.Y, CarRigBuilder.HullCenter.Y - CarRigBuilder.HullSize.Y / 2f);
        var hullSize = new Vector3(size.X, model.BoundsMax.Y - bottom, size.Z);
        var hullCentre = middle with { Y = (model.BoundsMax.Y + bottom) / 2f };
        var hull = new SceneObject("Hull", root.Transform) { Tag = CarRigBuilder.CarTag };
        var collider = hull.AddComponent<BoxCollider>();
        collider.Size = hullSize;
        collider.Center = hullCentre;
        collider.Friction = 0f;
        body.Collider_Road = hull;

        var shield = new SceneObject("TriggerShield", root.Transform) { Tag = CarRigBuilder.CarTag };
        var shieldCollider = shield.AddComponent<BoxCollider>();
        shieldCollider.Size = hullSize + new Vector3(0.6f);
        shieldCollider.Center = hullCentre;
        shieldCollider.IsTrigger = true;
        shield.SetActive(false);
        body.TriggerShield = shield;

        body.particleExplosion = CarParticles.Explosion(root.Transform);

        // Both anchors on the right side; the assembly mirrors them for the left.
        var front = new SceneObject("WheelPoint front", root.Transform);
        front.Transform.LocalPosition = model.FrontWheel with { X = MathF.Abs(model.FrontWheel.X) };
        var rear = new SceneObject("WheelPoint rear", root.Transform);
        rear.Transform.LocalPosition = model.RearWheel with { X = MathF.Abs(model.RearWheel.X) };
        body.wheelPoints = [front.Transform, rear.Transform];

        var shadow = new SceneObject("Shadow", root.Transform);
        var shadowRenderer = shadow.AddComponent<MeshRenderer>();
        shadowRenderer.Mesh = CarShapes.BuildShadow(model);
        shadowRenderer.Material = CarMaterials.CreateShadow();
        body.Shadow = shadow;

        body.engineSound = root.AddComponent<EngineSoundEffect>();
        return root;
    }

    public static SceneObject BuildWheel(CarWheelModel model)
    {
        var root = new SceneObject($"Wheel {model.Name}");
        var look = new SceneObject("Model", root.Transform);
        AddMeshes(look, "Wheel", model.Meshes);
        look.AddComponent<InterpolatedMotion>();
        var mount = new SceneObject("Collider", root.Transform);
        mount.Transform.LocalPosition = new Vector3(0f, MountAboveCentre, 0f);
        var collider = mount.AddComponent<WheelCollider>();
        collider.Radius = model.Radius;
        var suspension = root.AddComponent<WheelSuspension>();
        suspension.wheelCollider = collider;
        suspension.wheelModel = look.Transform;
        return root;
    }

    /// <summary>One renderer a surface under the model, with the surface's shared material.</summary>
    internal static List<(CarSurface Surface, MeshRenderer Renderer)> AddMeshes(SceneObject model, string kind, IReadOnlyList<SurfaceMesh> meshes)
    {
        var renderers = new List<(CarSurface, MeshRenderer)>(meshes.Count);
        foreach (var surface in meshes)
        {
            var part = new SceneObject($"{kind} {surface.Surface}", model.Transform);
            if (CarMaterials.TakesCarColour(surface.Surface))
                part.Tag = VehiclePreview.PaintedTag;
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = surface.Mesh;
            renderer.Material = CarMaterials.Create(surface.Surface);
            renderers.Add((surface.Surface, renderer));
        }
        return renderers;
    }
}
