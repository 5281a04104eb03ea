using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Effects;

/// <summary>One source that plays a clip drawn at random from several, so repeated crashes do not sound alike.</summary>
public sealed class MultiClipSFX : Component
{
    public AudioSource? audioSource;

    public AudioClip[] clips = [];

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        audioSource.PlayOnAwake = false;
    }

    public void PlayRandom(float volume)
    {
        if (audioSource is null || clips.Length == 0)
            return;
        audioSource.Volume = volume;
        audioSource.Clip = clips[Engine.CosmeticRandom.Range(0, clips.Length)];
        audioSource.Play();
    }
}
