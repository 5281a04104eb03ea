using System.Numerics;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Toolkit.Animation;

namespace Motovex.Screens.Rewards;

/// <summary>A chest on the reward screen that the items burst out of. No sender opens one yet; the screen keeps the seam.</summary>
public sealed class UiChestAnimListener : Component
{
    public const string OpenStateName = "open";

    public ChestType m_ChestType;
    public Animator? m_Animator;
    public UiEvent onActiveEffect = new();
    public UiEvent onOpenCompleted = new();
    public Transform? itemShowPos;
    public SmoothFeedbacks? Feedback;
    /// <summary>The animator state that opens the chest; the engine's animator names its states.</summary>
    public readonly string m_OpenAnimationHash = OpenStateName;

    public bool CheckActive(ChestType type)
    {
        SceneObject.SetActive(false);
        return m_ChestType == type;
    }

    public void Execute(Action onCompleted, Vector2? startPoint)
    {
        if (startPoint is { } point && Transform is RectTransform rect)
            rect.AnchorMin = rect.AnchorMax = point;
        SceneObject.SetActive(true);
        if (Feedback is null)
            onCompleted();
        else
            Feedback.Execute(onCompleted);
    }

    public void ChestIdle()
    {
        if (m_Animator is not null)
            m_Animator.Enabled = true;
    }

    public void OpenChest() => m_Animator?.Play(m_OpenAnimationHash);

    public void OnAnimEvent_ActiveEffect() => onActiveEffect.Invoke();

    public void OnAnimEvent_OpenCompleted() => onOpenCompleted.Invoke();
}
