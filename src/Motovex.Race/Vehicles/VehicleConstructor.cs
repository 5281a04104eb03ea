using System.Numerics;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Effects;

namespace Motovex.Race.Vehicles;

/// <summary>
/// Builds a drivable race car in place from catalogue parts: the body and the four wheels under an existing car
/// object, which carries the wheel drive and the car actor, are replaced and the body is painted. The parts are
/// engine templates by address: a body template's root carries a <see cref="VehicleBody"/>, a wheel template's root a
/// <see cref="WheelSuspension"/> with its wheel collider.
/// </summary>
public sealed class VehicleConstructor : Component
{
    public SceneObject? vehicleObject;

    /// <summary>Address of the body template.</summary>
    public string prefabBody = "";

    /// <summary>Address of the wheel template.</summary>
    public string prefabWheel = "";

    public ColorData? color;

    public void Construct()
    {
        ConstructBody(false);
        ConstructWheel();
        ConstructColor();
    }

    public void ConstructBody(bool updateWheel)
    {
        if (vehicleObject?.GetComponent<WheelVehicle>() is not { } vehicle)
            return;
        var parent = vehicleObject.Transform;
        if (vehicle.body is { } old)
            DestroyObject(old.SceneObject);
        var body = Engine.Assets.Instantiate(prefabBody, parent).GetComponent<VehicleBody>()
            ?? throw new InvalidOperationException($"The template '{prefabBody}' has no vehicle body.");
        vehicle.body = body;
        if (body.centerOfMass is not null)
            vehicle.SetCenterOfMass(body.centerOfMass);
        if (body.engineSound is EngineSoundEffect sound)
            sound.SetAsPlayer(vehicleObject.GetComponent<CarActor>()?.isPlayer ?? false);
        if (!updateWheel || vehicle.driveWheel.Length < 4)
            return;
        var (front, rear) = Anchors(body, parent);
        Vector3[] places = [front, rear, Mirrored(front), Mirrored(rear)];
        for (var i = 0; i < 4; i++)
            WheelRoot(vehicle.driveWheel[i]).LocalPosition = places[i];
    }

    public void ConstructWheel()
    {
        if (vehicleObject?.GetComponent<WheelVehicle>() is not { } vehicle || vehicle.body is not { } body)
            return;
        var parent = vehicleObject.Transform;
        foreach (var old in vehicle.driveWheel)
        {
            var root = WheelRoot(old);
            if (root.SceneObject.GetComponent<WheelSuspension>()?.wheelModel is { } model && !model.IsChildOf(root))
                DestroyObject(model.SceneObject);
            DestroyObject(root.SceneObject);
        }
        var (front, rear) = Anchors(body, parent);
        Vector3[] places = [front, rear, Mirrored(front), Mirrored(rear)];
        var wheels = new WheelCollider[4];
        for (var i = 0; i < 4; i++)
        {
            var wheel = Engine.Assets.Instantiate(prefabWheel, parent);
            wheel.Transform.LocalPosition = places[i];
            // The mirrored pair turns round so that their faces look outwards.
            wheel.Transform.LocalRotation = i >= 2 ? Rotations.AngleAxis(180f, Vectors.Up) : Quaternion.Identity;
            wheels[i] = wheel.GetComponentInChildren<WheelCollider>()
                ?? throw new InvalidOperationException($"The template '{prefabWheel}' has no wheel collider.");
        }
        vehicle.driveWheel = wheels;
        vehicle.turnWheel = [wheels[0], wheels[2]];
    }

    public void ConstructColor()
    {
        if (color is null || vehicleObject?.GetComponent<WheelVehicle>()?.body is not { } body)
            return;
        var slots = new List<(MeshRenderer Renderer, int MaterialIndex)>();
        foreach (var container in body.meshRenderers)
        {
            if (container.mesh is not null)
                slots.Add((container.mesh, container.index));
        }
        color.SetColor(slots);
    }

    /// <summary>Switched off at once so it stops acting now, and removed at the end of the frame.</summary>
    public static void DestroyObject(SceneObject target)
    {
        target.SetActive(false);
        SceneObject.Destroy(target);
    }

    private static (Vector3 Front, Vector3 Rear) Anchors(VehicleBody body, Transform parent) =>
        body.wheelPoints.Length < 2
            ? throw new InvalidOperationException($"The body '{body.Name}' needs two wheel points.")
            : (parent.InverseTransformPoint(body.wheelPoints[0].Position), parent.InverseTransformPoint(body.wheelPoints[1].Position));

    private static Vector3 Mirrored(Vector3 point) => point with { X = -point.X };

    /// <summary>The object of the wheel's template copy: the collider's own or its parent's, under the car.</summary>
    private Transform WheelRoot(WheelCollider wheel)
    {
        var t = wheel.Transform;
        while (t.Parent is { } up && up != vehicleObject!.Transform)
            t = up;
        return t;
    }
}
