using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

/// <summary>The click sound that buttons bind to.</summary>
public sealed class AudioOnClickButtonSO : GameAsset
{
    public AudioCueProperties m_AudioOnClickButton = new();

    public void OnClick() => m_AudioOnClickButton.PlayAudioCue();
}
