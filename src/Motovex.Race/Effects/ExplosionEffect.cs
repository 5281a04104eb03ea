using Motovex.Engine.Scenes;

namespace Motovex.Race.Effects;

/// <summary>Sets off a fireball in the world each time it is switched on.</summary>
public sealed class ExplosionEffect : Component
{
    public const float BlastVolume = 0.9f;

    /// <summary>The last fireball set off.</summary>
    public SceneObject? fireball;

    protected override void OnEnable()
    {
        if (SceneObject.Scene is not { } scene)
            return;
        fireball = CarParticles.Fireball();
        fireball.Transform.Position = Transform.Position;
        fireball.Transform.Rotation = Transform.Rotation;
        EffectSources.Add(fireball, RaceSounds.Explosion, BlastVolume, playWhenShown: true);
        scene.Add(fireball);
    }
}
