using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

/// <summary>How the game asks for music: the first request starts it, every later one moves on to the next track.</summary>
public sealed class BGMAudioControl : GameAsset
{
    public AudioCueProperties m_BGM = new();

    public void Initialization() => m_BGM.PlayAudioCue();

    public void Next() => m_BGM.PlayAudioCue();
}
