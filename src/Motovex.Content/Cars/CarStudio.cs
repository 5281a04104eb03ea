using System.Numerics;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Cars;

/// <summary>
/// Stands for showroom cars and the cameras that look at them: the garage's turning car, the garage icons drawn from
/// the real models, and the gallery's sheets. A stand is a <see cref="VehiclePreview"/> with empty places for its
/// body and four wheels, which its first body and wheel fill.
/// </summary>
public static class CarStudio
{
    /// <summary>The layer of showroom cars: only the cameras that look at them draw it.</summary>
    public const int Layer = 20;

    public const int LayerMask = 1 << Layer;

    /// <summary>Where the camera looks at a car: a little above the middle of its body.</summary>
    public static readonly Vector3 CarCentre = new(0f, 0.7f, 0f);

    /// <summary>How far a car reaches from its middle: half its width and half its length, metres.</summary>
    private static readonly Vector2 CarReach = new(1f, 2.2f);

    public static VehiclePreview Stand(Transform parent, string name, Vector3 position, SpoilerCollectionSO? spoilers)
    {
        var stand = new SceneObject(name, parent) { Layer = Layer };
        stand.Transform.LocalPosition = position;
        var vehicle = new SceneObject("Vehicle", stand.Transform) { Layer = Layer };
        var body = new SceneObject("Body", vehicle.Transform) { Layer = Layer };
        var wheels = new SceneObject?[4];
        for (var i = 0; i < wheels.Length; i++)
        {
            wheels[i] = new SceneObject($"Wheel {i}", vehicle.Transform) { Layer = Layer };
            // The left pair turns half round so that its face looks outwards.
            if (i >= 2)
                wheels[i]!.Transform.LocalRotation = Rotations.AngleAxis(180f, Vectors.Up);
        }
        var preview = stand.AddComponent<VehiclePreview>();
        preview.m_Spoiler = spoilers;
        preview.vehicle = vehicle;
        preview.vehicleBodyObject = body;
        preview.vehicleWheelObjects = wheels;
        preview.rotateEnabled = false;
        return preview;
    }

    /// <summary>Shows a catalogue car on a stand: body, wheels, paint and the spoiler of that index.</summary>
    public static void Show(VehiclePreview stand, VehicleBodyData body, WheelData wheel, ColorData? paint, int spoiler = 0)
    {
        stand.UpdateWheel(wheel.wheel);
        stand.UpdateVehicle(body.vehicleBody);
        stand.UpdateColor(paint);
        stand.Update_spoile(spoiler);
    }

    /// <summary>
    /// A camera that draws only showroom cars, from a heading round the stand (0 from behind, -90 from the right side)
    /// and a height in degrees, far enough for <paramref name="fit"/> metres across and up to show in a picture of
    /// that width to height.
    /// </summary>
    public static Camera Camera(Transform stand, float heading, float elevation, Vector2 fit, float aspect)
    {
        const float fieldOfView = 24f;
        var look = Rotations.AngleAxis(heading, Vectors.Up) * Rotations.AngleAxis(elevation, Vectors.Right);
        var tall = MathF.Max(fit.Y, fit.X / aspect);
        // The picture is fitted at the car's near face, which is closer than its middle.
        var angle = heading * MathF.PI / 180f;
        var reach = MathF.Abs(MathF.Sin(angle)) * CarReach.X + MathF.Abs(MathF.Cos(angle)) * CarReach.Y;
        var distance = tall * 0.5f / MathF.Tan(fieldOfView * MathF.PI / 360f) + reach;
        var eye = new SceneObject("Camera", stand);
        var centre = CarCentre;
        eye.Transform.LocalPosition = centre - Vector3.Transform(Vectors.Forward, look) * distance;
        eye.Transform.LocalRotation = look;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = MathF.Max(0.3f, distance - 6f);
        camera.FarClip = distance + 6f;
        camera.CullingMask = LayerMask;
        camera.Clear = CameraClear.DepthOnly;
        return camera;
    }

    /// <summary>A wheel's model alone, from its template, at the stand's car centre height.</summary>
    public static void WheelModel(Transform stand, string template)
    {
        var copy = Engine.Engine.Current.Assets.Instantiate(template);
        var model = copy.Transform.Children[0];
        model.SetParent(stand, keepWorldPose: false);
        model.LocalPosition = CarCentre;
        VehiclePreview.SetLayerRecursively(model.SceneObject, Layer);
        SceneObject.Destroy(copy);
    }
}
