using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>Base of animations that carry a rectangle along an authored path.</summary>
public abstract class PathBezierCurvesAnimation : TweenAnimation
{
    public RectTransform? Target;
    public Vector3 StartPosition;
    public Vector3[] Path = [];
    public float Duration = 1f;
    public AnimationCurve? Ease;

    public virtual Vector3[] GetPath() => Path;

    public virtual Vector3 GetStartPos() => StartPosition;
}
