using Motovex.Engine.Scenes;

namespace Motovex.Framework.Core;

/// <summary>
/// Shows the texts of a channel in a label. On enabling it subscribes and then raises <see cref="m_RaisedEvent"/>, which
/// Content binds to the owner's raise step, so the label fills at once instead of waiting for the next change.
/// </summary>
public class UpdateTextListener : Component
{
    public required StringEventChannelSO m_Channel;
    public required ITextTarget m_Text;

    /// <summary>Raised after subscribing; bound to the channel owner's raise step.</summary>
    public event Action? m_RaisedEvent;

    private Action<string>? handler;

    protected override void OnEnable()
    {
        handler ??= OnEventRaised;
        m_Channel.OnEventRaised += handler;
        m_RaisedEvent?.Invoke();
    }

    protected override void OnDisable()
    {
        if (handler is not null)
            m_Channel.OnEventRaised -= handler;
    }

    public virtual void OnEventRaised(string text) => m_Text.Text = text;
}
