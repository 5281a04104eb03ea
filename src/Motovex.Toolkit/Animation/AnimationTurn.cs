using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation;

/// <summary>One timed scale step of a popup part.</summary>
public sealed class AnimationTurn
{
    public RectTransform? target;
    public float startTime;
    public float duration;
    public Vector3 startScale;
    public Vector3 endScale = Vector3.One;
    public AnimationCurve? animationCurve;
}
