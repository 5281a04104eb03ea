using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI;

/// <summary>
/// Lays the active children on concentric arcs around a centre, a fixed chord apart and centred on a start angle, each
/// inner ring holding more than the one outside it.
/// </summary>
public sealed class RadialLayoutGroup : LayoutGroup
{
    public bool m_childTurnToCenter = true;
    public Vector3 m_offset;
    public float m_distanceToCenter = 1800f;

    /// <summary>Degrees; 0 is to the right, angles grow counter-clockwise.</summary>
    public float m_startAngle = 60f;
    public int m_MaxGroup = 1;
    public float m_spacing = 200f;
    public float m_OffsetDistance;
    public int m_OffsetMember;

    private readonly List<RectTransform> active = [];
    private int[] counts = [];
    private string? reportedFault;

    protected override LayoutSizes Calculate(Axis axis)
    {
        CalculateRadial();
        return default;
    }

    protected override void SetLayout(Axis axis)
    {
    }

    public void CalculateRadial()
    {
        CollectActive();
        if (active.Count == 0 || !IsPlaceable())
            return;
        Distribute(active.Count);
        var ringsUsed = 0;
        foreach (var count in counts)
            ringsUsed += count > 0 ? 1 : 0;
        var baseRadius = ringsUsed == 1
            ? (m_distanceToCenter + (m_distanceToCenter - m_OffsetDistance * m_MaxGroup)) / 2f
            : m_distanceToCenter;
        Place(baseRadius);
    }

    private void CollectActive()
    {
        active.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform rect && rect.SceneObject.ActiveSelf)
                active.Add(rect);
        }
    }

    // A layout with no ring, or a ring too small for one chord, has no arc to place on: it says so once and leaves
    // the children where they are rather than spin or fill them with NaN.
    private bool IsPlaceable()
    {
        string? fault = null;
        if (m_MaxGroup <= 0)
            fault = $"Radial layout {Name} has {m_MaxGroup} rings; it needs at least one.";
        else if (m_spacing <= 0f)
            fault = $"Radial layout {Name} has a spacing of {m_spacing}; it needs a positive one.";
        else if (m_distanceToCenter - m_OffsetDistance * (m_MaxGroup - 1) <= m_spacing / 2f)
            fault = $"Radial layout {Name}: its innermost ring is no wider than half its spacing of {m_spacing}.";
        if (fault is not null && fault != reportedFault)
            Log.Error(fault);
        reportedFault = fault;
        return fault is null;
    }

    private void Distribute(int children)
    {
        if (counts.Length != m_MaxGroup)
            counts = new int[m_MaxGroup];
        Array.Clear(counts);
        for (var i = 0; i < children; i++)
            counts[i % m_MaxGroup]++;
        if (m_MaxGroup == 1)
            return;
        // Every move widens the gap of one pair by two, so the scan always comes to rest.
        var moved = true;
        while (moved)
        {
            moved = false;
            for (var k = m_MaxGroup - 2; k >= 0; k--)
            {
                if (counts[k] > counts[k + 1] + m_OffsetMember)
                    continue;
                counts[k + 1]--;
                counts[k]++;
                moved = true;
                break;
            }
        }
    }

    private void Place(float baseRadius)
    {
        var ring = 0;
        var left = counts[0];
        var radius = baseRadius;
        var step = StepDegrees(radius);
        var angle = m_startAngle + step * (left - 1) / 2f;
        foreach (var child in active)
        {
            while (left <= 0 && ring < m_MaxGroup - 1)
            {
                ring++;
                left = counts[ring];
                radius = baseRadius - m_OffsetDistance * ring;
                step = StepDegrees(radius);
                angle = m_startAngle + step * (left - 1) / 2f;
            }
            var radians = angle * MathEx.Deg2Rad;
            child.Pivot = child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 0.5f);
            child.LocalPosition = m_offset + new Vector3(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius, 0f);
            child.LocalRotation = m_childTurnToCenter
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (angle - 90f) * MathEx.Deg2Rad)
                : Quaternion.Identity;
            angle -= step;
            left--;
        }
    }

    private float StepDegrees(float radius) => 2f * MathF.Asin(m_spacing / 2f / radius) * MathEx.Rad2Deg;
}
