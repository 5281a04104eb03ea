using Motovex.Data.Model.Vehicles;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session;

/// <summary>
/// Builds cars from the catalogue's parts as engine templates: the race controller's <see cref="VehicleConstructor"/>,
/// aimed at the car, is given the part's template address (or paint) and rebuilds that part.
/// </summary>
public sealed class TemplateCarAssembly : ICarAssembly
{
    public void ConstructBody(VehicleConstructor constructor, VehicleBodyData body, bool updateWheel)
    {
        constructor.prefabBody = body.vehicleBody;
        constructor.ConstructBody(updateWheel);
    }

    public void ConstructWheel(VehicleConstructor constructor, WheelData wheel)
    {
        constructor.prefabWheel = wheel.wheel;
        constructor.ConstructWheel();
    }

    public void ConstructColor(VehicleConstructor constructor, ColorData color)
    {
        constructor.color = color;
        constructor.ConstructColor();
    }
}
