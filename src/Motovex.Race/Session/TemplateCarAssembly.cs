using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Scenes;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session;

/// <summary>
/// Builds cars from the catalogue's parts as engine templates: each car object carries its own
/// <see cref="VehicleConstructor"/>, which is given the part's template address (or paint) and rebuilds that part.
/// </summary>
public sealed class TemplateCarAssembly : ICarAssembly
{
    public void ConstructBody(SceneObject car, VehicleBodyData body, bool updateWheel)
    {
        var constructor = ConstructorOf(car);
        constructor.prefabBody = body.vehicleBody;
        constructor.ConstructBody(updateWheel);
    }

    public void ConstructWheel(SceneObject car, WheelData wheel)
    {
        var constructor = ConstructorOf(car);
        constructor.prefabWheel = wheel.wheel;
        constructor.ConstructWheel();
    }

    public void ConstructColor(SceneObject car, ColorData color)
    {
        var constructor = ConstructorOf(car);
        constructor.color = color;
        constructor.ConstructColor();
    }

    private static VehicleConstructor ConstructorOf(SceneObject car)
    {
        var constructor = car.GetComponent<VehicleConstructor>();
        if (constructor is null)
        {
            constructor = car.AddComponent<VehicleConstructor>();
            constructor.vehicleObject = car;
        }
        return constructor;
    }
}
