using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Vehicles;

/// <summary>A built car: its root object and the parts a race reaches for.</summary>
public sealed record CarRig(SceneObject Root, Rigidbody Body, WheelVehicle Vehicle, VehicleMovement Movement, VehicleBody VehicleBody);
