using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

public partial class RectTransform
{
    /// <summary>Brings the local position of this rectangle and everything below it in line with the anchors.</summary>
    public void ForceUpdate()
    {
        for (var t = ParentRect; t is not null; t = t.Parent as RectTransform)
            t.Place();
        PlaceTree(this);
    }

    internal static void PlaceTree(Transform transform)
    {
        if (transform is RectTransform rect)
            rect.Place();
        for (var i = 0; i < transform.ChildCount; i++)
            PlaceTree(transform.GetChild(i));
    }

    /// <summary>Moves the local position to where the anchored position asks, within the parent's current rectangle.</summary>
    internal void Place()
    {
        if (RootSize is not null)
            return;
        AdoptDirectPosition();
        var reference = AnchorReference();
        var target = reference + anchoredPosition;
        lastAnchorReference = reference;
        var local = LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
            LocalPosition = new Vector3(target, local.Z);
        writtenVersion = Version;
    }

    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } parent)
            return Vector2.Zero;
        var parentRect = parent.Rect;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return parentRect.Min + parentRect.Size * anchor;
    }

    /// <summary>Someone set the local position itself: the anchored position follows it.</summary>
    private void AdoptDirectPosition()
    {
        if (writtenVersion == Version)
            return;
        writtenVersion = Version;
        var local = LocalPosition;
        // Compared as Place computes it, so an unmoved rectangle keeps its anchored position to the last bit.
        var placed = lastAnchorReference + anchoredPosition;
        if (local.X != placed.X || local.Y != placed.Y)
            anchoredPosition = new Vector2(local.X, local.Y) - lastAnchorReference;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        AdoptDirectPosition();
        if (field == value)
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        Place();
        for (var i = 0; i < ChildCount; i++)
            PlaceTree(GetChild(i));
        MarkLayoutDirty();
    }

    protected override void OnChildrenOrderChanged() => MarkLayoutDirty();

    protected internal override void OnEnable() => MarkLayoutDirty();

    protected internal override void OnDisable() => MarkLayoutDirty();

    /// <summary>
    /// A rectangle moved to a new parent keeps its anchored position, unless it was asked to keep its place in the
    /// world, in which case the anchored position is worked out again from where it now is.
    /// </summary>
    protected internal override void OnParentChanged()
    {
        var local = LocalPosition;
        var placed = lastAnchorReference + anchoredPosition;
        lastAnchorReference = AnchorReference();
        if (local.X != placed.X || local.Y != placed.Y)
            anchoredPosition = new Vector2(local.X, local.Y) - lastAnchorReference;
        writtenVersion = Version;
        Place();
        MarkLayoutDirty();
    }

    /// <summary>Asks for a layout pass at the end of this frame.</summary>
    protected void MarkLayoutDirty()
    {
        if (SceneObject is { } owner)
            owner.Engine.Ui.LayoutDirty = true;
    }
}
