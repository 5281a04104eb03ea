using System.Numerics;
using Motovex.Engine;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>A counter of the interface that rewards fly to; it shakes and sparkles when one lands.</summary>
public sealed class RewardLocation : Component
{
    public enum LocationType
    {
        Cash = 0,
        Nitro = 1,
        Shield = 2,
    }

    private const float LandingShakeSeconds = 0.25f;
    private const float LandingShakeStrength = 0.05f;

    /// <summary>The enabled counters of each kind, in the order they were enabled.</summary>
    private static readonly RunLocal<Dictionary<LocationType, List<RewardLocation>>> Location = new(static () => []);

    public LocationType m_Type;
    public Transform? m_Graphic;

    /// <summary>Template address of the sparkle spawned at each landing; empty for none.</summary>
    public string? m_Effect;

    /// <summary>The most recently enabled counter of this kind that is visible on screen, or empty.</summary>
    public static RewardLocation? GetLocation(LocationType type)
    {
        if (!Location.ValueOrInitial.TryGetValue(type, out var list))
            return null;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Transform is RectTransform rect && IsVisible(rect))
                return list[i];
        }
        return null;
    }

    public void OnAnimationComplete()
    {
        if (m_Graphic is null)
            return;
        m_Graphic.KillTweens();
        if (!string.IsNullOrEmpty(m_Effect))
        {
            var effect = Engine.Assets.Instantiate(m_Effect, m_Graphic.Parent);
            effect.Transform.SetPositionAndRotation(Transform.Position, Quaternion.Identity);
        }
        m_Graphic.LocalScale = Vector3.One;
        m_Graphic.ShakeScale(LandingShakeSeconds, new Vector3(LandingShakeStrength), 10, 90f).WithEase(Ease.OutCubic);
    }

    protected override void OnEnable()
    {
        var registry = Location.Value;
        if (!registry.TryGetValue(m_Type, out var list))
            registry[m_Type] = list = [];
        list.Add(this);
    }

    protected override void OnDisable()
    {
        m_Graphic?.KillTweens();
        if (Location.Value.TryGetValue(m_Type, out var list))
            list.Remove(this);
    }

    // The flow decides when it runs; without one, a counter is visible when a corner of it is on its canvas.
    private static bool IsVisible(RectTransform rect)
    {
        if (FLOW.INFO is { m_Controller: not null } info)
            return info.IsRectTransformVisible(rect);
        if (!rect.SceneObject.ActiveInHierarchy || rect.SceneObject.GetComponentInParent<Canvas>() is not { } canvas)
            return false;
        var screen = canvas.RootCanvas.PixelRect;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            if (screen.Contains(new Vector2(corner.X, corner.Y)))
                return true;
        }
        return false;
    }
}
