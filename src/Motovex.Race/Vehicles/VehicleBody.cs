using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Vehicles;

/// <summary>The exchangeable body of a car: its looks and the parts other systems reach into.</summary>
public sealed class VehicleBody : Component
{
    /// <summary>A renderer and the material slot that the car colour paints.</summary>
    public sealed class MeshContainer
    {
        public MeshRenderer? mesh;

        public int index;
    }

    /// <summary>Empty until the car has an engine sound.</summary>
    public IEngineSound? engineSound;

    /// <summary>Shown when the car explodes.</summary>
    public SceneObject? particleExplosion;

    public Transform? centerOfMass;

    public MeshContainer[] meshRenderers = [];

    /// <summary>The two wheel places on one side of the body.</summary>
    public Transform[] wheelPoints = [];

    /// <summary>The object of the body's road collider; nitro and shield move it to the protected layer and back.</summary>
    public SceneObject? Collider_Road;

    public SceneObject? TriggerShield;

    public SceneObject? Shadow;

    /// <summary>Paints the colour slots of the body's renderers.</summary>
    public void SetColor(Color color)
    {
        foreach (var container in meshRenderers)
        {
            if (container.mesh is null)
                continue;
            container.mesh.Block ??= new MaterialBlock();
            container.mesh.Block.Color = color;
        }
    }

    /// <summary>How far above a ground point the car's origin must sit for the wheels to touch it, metres.</summary>
    public float GetContactWheelPointOffset(float wheelRadius) =>
        wheelRadius - (Transform.LocalPosition.Y + (wheelPoints.Length > 0 ? wheelPoints[0].LocalPosition.Y : 0f));
}
