using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Vehicles;

/// <summary>Keeps a wheel's visible model on its collider, at most 60 times a second of real time.</summary>
public sealed class WheelSuspension : Component
{
    private const double SyncInterval = 1.0 / 60.0;

    public Transform? wheelModel;

    public WheelCollider? wheelCollider;

    /// <summary>Real seconds since start-up of the last sync.</summary>
    public double lastUpdate;

    protected override void Start() => lastUpdate = Engine.Time.RealtimeSinceStartup;

    protected override void FixedUpdate()
    {
        var now = Engine.Time.RealtimeSinceStartup;
        if (now - lastUpdate < SyncInterval)
            return;
        lastUpdate = now;
        if (wheelModel is null || wheelCollider is null)
            return;
        wheelCollider.GetWorldPose(out var position, out var rotation);
        wheelModel.Rotation = rotation;
        wheelModel.Position = position;
    }
}
