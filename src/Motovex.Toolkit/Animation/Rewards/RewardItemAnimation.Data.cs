using Motovex.Engine.Scenes;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Animation.Rewards;

public partial class RewardItemAnimation
{
    public enum TypeAnimation
    {
        Appear = 0,
        Disappear = 1,
    }

    /// <summary>One reward's request: how it comes in and how it leaves. The caller owns it; the leave half writes its target into it.</summary>
    public sealed class Data
    {
        public AppearData appearData = new();
        public DisappearData disappearData = new();
    }

    public sealed class AppearData
    {
        public ItemType itemType;
        public int amount;
        public Transform? startTransform;
        public Transform? endTransform;
        public Transform? parent;
        public Action? onCompleted;

        /// <summary>Seconds before the appear sequence starts.</summary>
        public float delay;

        /// <summary>Seconds the plain kind holds after it has come in.</summary>
        public float delayEnd;
        public bool disappearOnCompleted;
        public bool ignoreMoveStart;
    }

    public sealed class DisappearData
    {
        /// <summary>Where the item flies; when empty, the visible counter of its kind.</summary>
        public Transform? endTransform;
        public UiUpdateKey?[]? uiUpdateKey;
        public Action? onCompleted;
    }
}
