using Motovex.Engine.Audio;

namespace Motovex.Engine.Tweening;

/// <summary>Starters for tweens of sound, such as the cross-fade between two music tracks.</summary>
public static class AudioTweens
{
    /// <summary>Fades the source's volume (0 to 1) to <paramref name="volume"/>; the tween stops if the source is destroyed.</summary>
    public static Tweener<float> FadeTo(this AudioSource source, float volume, float duration)
    {
        var tween = Tween.To(() => source.Volume, v => source.Volume = v, volume, duration);
        tween.Target = source;
        tween.Owner = source;
        return tween;
    }
}
