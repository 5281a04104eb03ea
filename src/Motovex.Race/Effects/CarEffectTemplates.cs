using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Effects;

/// <summary>The templates a car's contact feedback is made of; each car instantiates its own copies at wake-up.</summary>
public static class CarEffectTemplates
{
    public const string SlidingSpark = "effects/SlidingSpark";

    /// <summary>The contact sparks; their first child is the smoke.</summary>
    public const string ContactSparkle = "effects/ContactSparkle";

    public const string CollisionSound = "effects/CollisionSound";

    /// <summary>Registers the three templates with the catalogue unless it has them already.</summary>
    public static void Register(AssetCatalog catalog)
    {
        if (!catalog.HasTemplate(SlidingSpark))
            catalog.RegisterTemplate(SlidingSpark, BuildSlidingSpark);
        if (!catalog.HasTemplate(ContactSparkle))
            catalog.RegisterTemplate(ContactSparkle, BuildContactSparkle);
        if (!catalog.HasTemplate(CollisionSound))
            catalog.RegisterTemplate(CollisionSound, BuildCollisionSound);
    }

    private static SceneObject BuildSlidingSpark()
    {
        var trail = CarParticles.SlidingSparks(null);
        trail.SceneObject.AddComponent<SparkSlidingParticle>().ps = trail;
        return trail.SceneObject;
    }

    private static SceneObject BuildContactSparkle()
    {
        var sparks = CarParticles.ContactSparks(null);
        CarParticles.ContactSmoke(sparks.Transform);
        return sparks.SceneObject;
    }

    private static SceneObject BuildCollisionSound()
    {
        var sound = new SceneObject("Crash sound");
        var player = sound.AddComponent<MultiClipSFX>();
        player.audioSource = EffectSources.Add(sound, CrashSounds.All[0], 1f);
        player.clips = CrashSounds.All;
        return sound;
    }
}
