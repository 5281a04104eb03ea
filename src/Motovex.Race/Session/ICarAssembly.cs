using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Session;

/// <summary>Builds a car's body, wheels and paint from catalogue parts onto its object.</summary>
public interface ICarAssembly
{
    void ConstructBody(SceneObject car, VehicleBodyData body, bool updateWheel);

    void ConstructWheel(SceneObject car, WheelData wheel);

    void ConstructColor(SceneObject car, ColorData color);
}
