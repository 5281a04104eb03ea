using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation;

/// <summary>A pointing hand that fades in and taps up and down for as long as it is shown.</summary>
public sealed class HandClickAnimation : TweenAnimation
{
    // The hand's finger tip sits this far right of the picture's centre.
    private const float HandX = 18f;
    private const float FadeInSeconds = 0.1f;

    public RectTransform? graphic;
    public Image? handImage;
    public float startValue;
    public float endValue = -30f;
    public float startAnimation = 0.35f;
    public float endAnimation = 0.35f;
    public AnimationCurve? startEase;
    public AnimationCurve? endEase;

    protected override void OnEnable() => Execute();

    public override Tween? Execute()
    {
        var id = SceneObject;
        Engine.Tweens.Kill(id);
        if (graphic is null)
            return null;
        graphic.LocalPosition = new Vector3(HandX, startValue, 0f);
        if (handImage is not null)
        {
            handImage.Color = handImage.Color with { R = 1f, G = 1f, B = 1f, A = 0f };
            handImage.FadeTo(1f, FadeInSeconds).WithId(id).Unscaled();
        }
        var down = graphic.MoveLocalYTo(endValue, startAnimation);
        var up = graphic.MoveLocalYTo(startValue, endAnimation);
        if (startEase is not null)
            down.WithEase(startEase);
        if (endEase is not null)
            up.WithEase(endEase);
        return Tween.Sequence().Append(down).Append(up).WithLoops(-1).WithId(id).Unscaled();
    }

    protected override void OnDisable() => Engine.Tweens.Kill(SceneObject);
}
