using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Toolkit.UI;

public static class ItemSystem
{
    /// <summary>The icon of one kind of item.</summary>
    public class ItemData : GameAsset
    {
        public ItemType ItemType;
        public Sprite? m_IconSprite;

        public virtual Sprite? GetSprite() => m_IconSprite;
    }
}
