using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI;

/// <summary>Stacks rows from the top of a content rectangle with padding and spacing, and sizes the content to fit.</summary>
public sealed class VerticalSortContent : Component
{
    public RectTransform? m_Content;
    public List<RectTransform> m_ChildRects = [];

    /// <summary>x the top padding, y the bottom padding, in canvas units.</summary>
    public Vector2 m_Padding = new(25f, 25f);
    public float m_Spacing = 10f;
    public Vector2 m_Anchor = new(0.5f, 1f);

    private Routine? sorting;

    public void AddChildRect(RectTransform rect) => m_ChildRects.Add(rect);

    public void SetDirty()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        StopRoutine(sorting);
        sorting = StartRoutine(Sort());
    }

    private IEnumerator<object?> Sort()
    {
        var y = m_Padding.X;
        var placed = 0;
        foreach (var row in m_ChildRects)
        {
            if (!row.SceneObject.ActiveSelf)
                continue;
            row.Pivot = row.AnchorMin = row.AnchorMax = m_Anchor;
            row.AnchoredPosition = new Vector2(0f, -(y + m_Spacing * placed));
            placed++;
            y += row.SizeDelta.Y;
        }
        if (m_Content is not null)
            m_Content.SizeDelta = new Vector2(0f, y + m_Padding.Y + m_Spacing * placed);
        yield return WaitForEndOfFrame.Instance;
    }
}
