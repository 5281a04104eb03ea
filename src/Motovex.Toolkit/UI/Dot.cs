using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI;

/// <summary>A red-dot badge that shows whether its id is raised in the <see cref="DotNotificationManager"/>.</summary>
public sealed class Dot : Component
{
    /// <summary>A raised id's record. The amount is kept but not drawn.</summary>
    public sealed class Data
    {
        public int amount;
        public bool isGreenButton;
    }

    public int m_Id;
    public Image? m_Graphic;

    /// <summary>Index 0 the red badge, index 1 the green one.</summary>
    public Sprite?[] m_GraphicSprite = [];
    public UiEvent OnShow = new();
    public UiEvent OnHide = new();

    public void Hide() => DotNotificationManager.Hide(m_Id);

    public void UpdateGraphic(int id, Data? data)
    {
        if (id == m_Id)
            Show(data);
    }

    internal void Show(Data? data)
    {
        if (m_Graphic is null)
            return;
        if (data is null)
        {
            m_Graphic.SceneObject.SetActive(false);
            OnHide.Invoke();
            return;
        }
        m_Graphic.SceneObject.SetActive(true);
        OnShow.Invoke();
        var index = data.isGreenButton ? 1 : 0;
        if (index < m_GraphicSprite.Length)
            m_Graphic.Sprite = m_GraphicSprite[index];
    }

    protected override void OnEnable()
    {
        DotNotificationManager.Register(this);
        Show(DotNotificationManager.CheckId(m_Id));
    }

    protected override void OnDisable() => DotNotificationManager.Unregister(this);
}
