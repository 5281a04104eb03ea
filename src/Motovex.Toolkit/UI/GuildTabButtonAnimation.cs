using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI;

/// <summary>A tab: the common scale reaction over a background that shows whether the tab is on.</summary>
public sealed class GuildTabButtonAnimation : CommonButtonAnimation
{
    public Image? m_Background;
    public Sprite? m_OnSprite;
    public Sprite? m_OffSprite;
    public bool m_IsOn;

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            m_IsOn = value;
            if (m_Background is not null)
                m_Background.Sprite = value ? m_OnSprite : m_OffSprite;
        }
    }

    public void IsActive(bool shown) => SceneObject.SetActive(shown);
}
