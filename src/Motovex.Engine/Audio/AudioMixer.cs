namespace Motovex.Engine.Audio;

/// <summary>Mixes every playing source into the output, a little ahead of what the device plays.</summary>
public sealed class AudioMixer
{
    /// <summary>While paused (the listener's pause) nothing is heard and playing sources hold their place.</summary>
    public bool Paused { get; set; }

    internal void Render(IAudioOutput output)
    {
    }
}
