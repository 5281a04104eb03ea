using Motovex.Engine.Audio;
using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

/// <summary>A sound the game asks for by name: a group of clips and whether it loops.</summary>
public sealed class AudioCueSO : GameAsset
{
    public bool looping;
    public AudioClipsGroup m_AudioClip = new();

    public AudioClip? GetClip() => m_AudioClip.GetNextClip();
}
