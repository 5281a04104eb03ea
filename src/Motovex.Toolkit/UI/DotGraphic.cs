/*
 * Shakes its own transform's scale in an endless loop while the component is enabled: enabling
 * starts it through Execute, and disabling kills the tween held in m_Tween.
 */
using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Toolkit.Animation;

namespace Motovex.Toolkit.UI;

/// <summary>A shown badge shakes for half a second every four seconds.</summary>
public sealed class DotGraphic : TweenAnimation
{
    private const float ShakeSeconds = 0.5f;
    private const float ShakeStrength = 0.3f;
    private const float PauseSeconds = 3.5f;

    public Tween? m_Tween;

    protected override void OnEnable() => Execute();

    protected override void OnDisable() => m_Tween?.Kill();

    public override Tween? Execute()
    {
        m_Tween?.Kill();
        // A tween killed mid-shake can leave the scale off one, so it is reset before the next
        // shake builds on it.
        Transform.LocalScale = Vector3.One;
        m_Tween = Tween.Sequence()
            .Append(Transform.ShakeScale(ShakeSeconds, new Vector3(ShakeStrength), 10, 90f))
            .AppendInterval(PauseSeconds)
            .WithLoops(-1);
        return m_Tween;
    }
}
