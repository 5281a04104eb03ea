using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Effects;

/// <summary>Speed lines that stream past once the car it follows is fast enough.</summary>
public sealed class WindEffect : Component
{
    public ParticleSystem? m_ParticleSystem;

    public VehicleMovement? vehicleMovement;

    /// <summary>Surface speed in m/s above which the lines show.</summary>
    public float speedThreshold = 150f;

    public bool particleIsPlaying;

    protected override void LateUpdate()
    {
        if (m_ParticleSystem is null || vehicleMovement is null)
            return;
        var fast = vehicleMovement.surfaceSpeed > speedThreshold;
        if (fast && !particleIsPlaying)
            m_ParticleSystem.Play();
        else if (!fast && particleIsPlaying)
            m_ParticleSystem.Stop();
        particleIsPlaying = fast;
    }
}
