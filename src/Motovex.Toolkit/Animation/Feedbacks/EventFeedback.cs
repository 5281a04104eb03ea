using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation.Feedbacks;

/// <summary>Raises an authored event; placed at its start time only when its duration is −1.</summary>
public sealed class EventFeedback : CallbackFeedback
{
    public UiEvent Callback = new();

    public override Tween? Execute(float timeScale)
    {
        Callback.Invoke();
        return null;
    }
}
