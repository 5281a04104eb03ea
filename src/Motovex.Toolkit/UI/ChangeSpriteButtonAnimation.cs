using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI;

/// <summary>The common scale reaction, plus a sprite of its own for a button that cannot be used.</summary>
public sealed class ChangeSpriteButtonAnimation : CommonButtonAnimation
{
    public Image? m_ImageGraphic;
    public Sprite? m_NormalSprite;
    public Sprite? m_DisableSprite;

    public override void OnNormal()
    {
        base.OnNormal();
        if (m_ImageGraphic is not null)
            m_ImageGraphic.Sprite = m_NormalSprite;
    }

    public override void OnDisabled()
    {
        if (active && m_ImageGraphic is not null)
            m_ImageGraphic.Sprite = m_DisableSprite;
    }
}
