using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>Raises an overlay; <paramref name="time"/> is the fade's length in seconds, null for the overlay's default.</summary>
public delegate void LoadingOn(Action? callback, float? time);

/// <summary>Lowers an overlay; <paramref name="time"/> is the fade's length in seconds, null for the overlay's default.</summary>
public delegate void LoadingOff(Action? callback, float? time);

/// <summary>
/// The channel of one loading overlay: the flow and a few screens raise it, the overlay component listens. With no
/// listener nothing happens, and a callback given is never called.
/// </summary>
public sealed class LoadingEventChannelSO : EventChannelSO
{
    public LoadingOn? LoadingOn;
    public LoadingOff? LoadingOff;

    public void On(Action? callback, float? time = null) => LoadingOn?.Invoke(callback, time);

    public void Off(Action? callback, float? time = null) => LoadingOff?.Invoke(callback, time);

    public void SimpleOn() => On(null);

    public void SimpleOff() => Off(null);
}
