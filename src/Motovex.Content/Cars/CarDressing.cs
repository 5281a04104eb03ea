using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Cars;

/// <summary>Puts a built body and wheels on a car rig in place of its plain boxes, and paints it.</summary>
public static class CarDressing
{
    public static void Dress(CarRig rig, CarBodyModel body, CarWheelModel wheel, Color paint)
    {
        var vehicleBody = rig.VehicleBody;
        foreach (var container in vehicleBody.meshRenderers)
        {
            if (container.mesh is not null)
                container.mesh.Enabled = false;
        }
        var painted = new List<VehicleBody.MeshContainer>();
        foreach (var (surface, renderer) in CarTemplates.AddMeshes(vehicleBody.SceneObject, "Body", body.Meshes))
        {
            if (CarMaterials.TakesCarColour(surface))
                painted.Add(new VehicleBody.MeshContainer { mesh = renderer, index = 0 });
        }
        vehicleBody.meshRenderers = [.. painted];
        vehicleBody.SetColor(paint);
        foreach (var model in WheelModels(rig))
            DressWheel(model, wheel);
    }

    /// <summary>The visible wheels, which follow their colliders.</summary>
    private static IEnumerable<Transform> WheelModels(CarRig rig)
    {
        foreach (var suspension in rig.Root.GetComponentsInChildren<WheelSuspension>(includeInactive: true))
        {
            if (suspension.wheelModel is not null)
                yield return suspension.wheelModel;
        }
    }

    private static void DressWheel(Transform model, CarWheelModel wheel)
    {
        var box = model.SceneObject.GetComponent<MeshRenderer>();
        if (box is not null)
            box.Enabled = false;
        // The wheel's face looks along +x; wheels on the left side turn round to show theirs outwards.
        var left = model.LocalPosition.X < 0f;
        var holder = new SceneObject("Wheel", model);
        holder.Transform.LocalRotation = left ? Rotations.AngleAxis(180f, Vectors.Up) : System.Numerics.Quaternion.Identity;
        CarTemplates.AddMeshes(holder, "Wheel", wheel.Meshes);
    }
}
