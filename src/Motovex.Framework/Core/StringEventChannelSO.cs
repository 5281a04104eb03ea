namespace Motovex.Framework.Core;

/// <summary>Carries a text, such as the level label from the level data to the labels that show it.</summary>
public sealed class StringEventChannelSO : EventChannelSO
{
    public event Action<string>? OnEventRaised;

    public void RaiseEvent(string value) => OnEventRaised?.Invoke(value);
}
