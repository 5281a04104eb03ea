using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Something a canvas draws: quads in its rectangle, tinted by <see cref="Color"/> and by the canvas groups above. The
/// quads are rebuilt only when the graphic or its rectangle's size changes.
/// </summary>
public abstract class Graphic : Component
{
    private readonly UiQuads quads = new();
    private Color color = Color.White;
    private bool dirty = true;
    private Vector2 builtSize = new(float.NaN);

    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>
    /// A colour the drawing multiplies in without rebuilding the quads: controls tint their graphic by state with it,
    /// and fades change it every frame cheaply.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether pointer input stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A material of the interface shader family to draw with instead of the plain one.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The canvas this graphic draws on.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Asks for the quads to be built again before the next drawing.</summary>
    public void SetVerticesDirty()
    {
        dirty = true;
        SceneObject?.Engine.Ui.LayoutDirty |= this is ILayoutElement;
    }

    /// <summary>Changes a setting of the look and, when it changed, asks for the quads to be built again.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    /// <summary>The quads as they will be drawn, rebuilt first if anything changed.</summary>
    public UiQuads Quads
    {
        get
        {
            var size = RectTransform.Size;
            if (dirty || size != builtSize || IsStale)
            {
                dirty = false;
                builtSize = size;
                quads.Clear();
                Populate(quads, RectTransform.Rect);
            }
            return quads;
        }
    }

    /// <summary>Whether something the graphic cannot be told about, such as the canvas scale, has changed.</summary>
    protected virtual bool IsStale => false;

    /// <summary>Fills the quads for the given rectangle, in the graphic's own space.</summary>
    protected abstract void Populate(UiQuads quads, UiRect rect);

    /// <summary>Whether a point in this graphic's own space hits it; the rectangle already contains it.</summary>
    public virtual bool HitTest(Vector2 localPoint) => true;

    protected internal override void OnEnable() => SceneObject.Engine.Ui.LayoutDirty = true;

    protected internal override void OnDisable() => SceneObject.Engine.Ui.LayoutDirty = true;
}
