using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;
using Motovex.Race.Drivers;
using Motovex.Toolkit.Audio;

namespace Motovex.Race.Effects;

/// <summary>
/// The player's car's own moments, heard flat: the ring of a hit turned aside by the shield, and the fanfare as the
/// car crosses the finish.
/// </summary>
public sealed class PlayerSounds : Component
{
    public const float DeflectVolume = 0.8f;

    public const float FanfareVolume = 0.8f;

    public required PlayerCarController player;

    private AudioSource? source;
    private bool spendingShield;
    private bool finished;

    protected override void Awake()
    {
        source = EffectSources.Add(SceneObject, RaceSounds.ShieldHit, 1f, inWorld: false);
    }

    protected override void Update()
    {
        // A shield is spent the moment a deadly hit is turned aside; its timer runs from there.
        var spending = player.shield_Coroutine is not null;
        if (spending && !spendingShield)
            source?.PlayOneShot(RaceSounds.ShieldHit, DeflectVolume);
        spendingShield = spending;
        if (player.isRaceCompleted && !finished)
            source?.PlayOneShot(InterfaceSounds.Fanfare, FanfareVolume);
        finished = player.isRaceCompleted;
    }
}
