namespace Motovex.Framework.Core;

/// <summary>Carries a number, such as a volume from the settings popup to the audio manager.</summary>
public sealed class FloatEventChannelSO : EventChannelSO
{
    public event Action<float>? OnEventRaised;

    public void RaiseEvent(float value) => OnEventRaised?.Invoke(value);
}
