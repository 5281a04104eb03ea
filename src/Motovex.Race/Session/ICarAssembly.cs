using Motovex.Data.Model.Vehicles;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session;

/// <summary>Builds a car's body, wheels and paint from catalogue parts onto the constructor's target car.</summary>
public interface ICarAssembly
{
    void ConstructBody(VehicleConstructor constructor, VehicleBodyData body, bool updateWheel);

    void ConstructWheel(VehicleConstructor constructor, WheelData wheel);

    void ConstructColor(VehicleConstructor constructor, ColorData color);
}
