using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation.Feedbacks;

/// <summary>One timed entry of a <see cref="SmoothFeedbacks"/> list.</summary>
public abstract class BaseFeedback
{
    public bool active = true;
    public float timeStart;

    /// <summary>Seconds; −1 marks an entry that is a callback at its start time.</summary>
    public float duration;

    /// <summary>Builds the entry's tween with every time stretched by <paramref name="timeScale"/>; empty for none.</summary>
    public abstract Tween? Execute(float timeScale);
}

public abstract class CallbackFeedback : BaseFeedback;

public abstract class CanvasFeedback : BaseFeedback
{
    public CanvasGroup? target;
}

public abstract class ImageFeedback : BaseFeedback
{
    public Image? target;
}

public abstract class RectFeedback : BaseFeedback
{
    public RectTransform? target;
}

public abstract class TextFeedback : BaseFeedback
{
    public TextLabel? target;
}

public abstract class TransformFeedback : BaseFeedback
{
    public Transform? target;
}
