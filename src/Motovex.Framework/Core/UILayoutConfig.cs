/*
 * Stores a layout preset as entries that each write one stored value to their rectangle or its
 * object when UILayout, having matched the id, calls SetUp.
 */
using System.Numerics;
using Motovex.Engine.UI;

namespace Motovex.Framework.Core;

/// <summary>One named preset of a <see cref="UILayout"/>: the settings it gives to some rectangles.</summary>
public sealed class UILayoutConfig
{
    public required string id;
    /// <summary>
    /// UILayout applies these from last to first, so where two entries set the same property of one
    /// rectangle, the earlier one wins.
    /// </summary>
    public RectData[] rectData = [];

    public abstract class RectData
    {
        public required RectTransform transform;

        public abstract void SetUp();
    }

    public sealed class AnchorPosition : RectData
    {
        public Vector2 anchorPosition;

        public override void SetUp() => transform.AnchoredPosition = anchorPosition;
    }

    public sealed class SizeDelta : RectData
    {
        public Vector2 sizeDelta;

        public override void SetUp() => transform.SizeDelta = sizeDelta;
    }

    public sealed class Active : RectData
    {
        public bool active;

        public override void SetUp() => transform.SceneObject.SetActive(active);
    }
}
