using Motovex.Engine.UI;

namespace Motovex.Framework.Flow;

/// <summary>
/// A screen listener that keeps decorative panels in the places of their targets, stretched to an edge of their
/// container, whenever the canvas is set up or the banner moves.
/// </summary>
public class ViewFollowListener : CanvasControllerListener
{
    public FollowData[] m_FollowData = [];

    public override void SetupCanvas(int sortingOrder)
    {
        base.SetupCanvas(sortingOrder);
        UpdateFollowers();
    }

    protected override void OnBannerUpdate(float height)
    {
        base.OnBannerUpdate(height);
        UpdateFollowers();
    }

    private void UpdateFollowers()
    {
        for (var i = m_FollowData.Length - 1; i >= 0; i--)
            m_FollowData[i].Follow();
    }

    /// <summary>One panel that takes a target's place and reaches to its container's bottom left or top right.</summary>
    public sealed class FollowData
    {
        public required RectTransform follow;
        public required RectTransform container;
        public required RectTransform target;

        /// <summary>Reach to the container's bottom left instead of its top right.</summary>
        public bool isBot;

        public void Follow()
        {
            follow.SetParent(target.Parent, keepWorldPose: true);
            follow.SizeDelta = target.SizeDelta;
            follow.AnchoredPosition = target.AnchoredPosition;
            follow.AnchorMin = target.AnchorMin;
            follow.AnchorMax = target.AnchorMax;
            follow.SetParent(container, keepWorldPose: true);
            if (isBot)
            {
                follow.AnchorMin = new(0f, 0f);
                follow.OffsetMin = new(0f, 0f);
            }
            else
            {
                follow.AnchorMax = new(1f, 1f);
                follow.OffsetMax = new(0f, 0f);
            }
        }
    }
}
