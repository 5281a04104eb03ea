using Motovex.Engine.Scenes;

namespace Motovex.Race.Props;

/// <summary>Animation hooks that show and hide a particle effect's object.</summary>
public sealed class ParticleSystemControllerWindow : Component
{
    public SceneObject? particle;

    /// <summary>Called by an animation event.</summary>
    public void ActiveParticle() => particle?.SetActive(true);

    /// <summary>Called by an animation event.</summary>
    public void DeActiveParticle() => particle?.SetActive(false);
}
