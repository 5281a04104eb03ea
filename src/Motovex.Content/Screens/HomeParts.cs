using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Content.Screens;

/// <summary>The pieces every between-race screen is cut from: rectangles, faces, outlined labels and raised buttons.</summary>
public static class HomeParts
{
    /// <summary>The dark outline of every label, so text reads over the sky and the road alike.</summary>
    public static readonly Color Outline = Color.FromHex("#0B1030");

    /// <summary>A rectangle anchored at a point of its parent (0 to 1 on each axis), offset and sized in canvas units.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = (RectTransform)new SceneObject(name, parent, withRectTransform: true).Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle spanning a band of its parent between two anchor corners.</summary>
    public static RectTransform Band(string name, Transform parent, Vector2 min, Vector2 max)
    {
        var rect = (RectTransform)new SceneObject(name, parent, withRectTransform: true).Transform;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Image Face(RectTransform rect, Sprite sprite, Color? tint = null, bool hit = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        image.RaycastTarget = hit;
        if (tint is { } colour)
            image.Color = colour;
        return image;
    }

    public static TextLabel Text(Transform parent, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default,
        Color? colour = null)
    {
        var label = Rect("Text", parent, anchor, box, offset).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Italic = true;
        label.Alignment = TextAlignment.Center;
        label.Color = colour ?? Color.White;
        label.OutlineColor = Outline;
        label.OutlineWidth = MathF.Max(3f, size * 0.08f);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A raised button with a caption on its face, a press that shrinks it and a click that runs the action.</summary>
    public static UIButton Button(Transform parent, string caption, Color colour, Vector2 anchor, Vector2 size, Vector2 offset,
        Action onClick, float textSize = 56f)
    {
        var rect = Rect(caption, parent, anchor, size, offset);
        Face(rect, ButtonArt.Button(colour), hit: true);
        var button = rect.SceneObject.AddComponent<UIButton>();
        var look = rect.SceneObject.AddComponent<CommonButtonAnimation>();
        look.m_Graphic = rect;
        look.m_HighlightScale = new Vector3(0.92f, 0.92f, 1f);
        button.SetAnimation(look);
        button.onClick.AddListener(onClick);
        Text(rect, caption, textSize, new Vector2(0.5f, 0.5f), size, new Vector2(0f, 8f));
        return button;
    }

    /// <summary>A round icon button with its caption underneath, for the columns down the sides of the home screen.</summary>
    public static (UIButton Button, TextLabel Caption) IconButton(Transform parent, string caption, Sprite icon, Color colour,
        Vector2 anchor, Vector2 offset, Action onClick)
    {
        var rect = Rect(caption, parent, anchor, new Vector2(170f, 210f), offset);
        var disc = Rect("Disc", rect, new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -75f));
        Face(disc, ButtonArt.Disc(colour, 128), hit: true);
        Face(Rect("Icon", disc, new Vector2(0.5f, 0.5f), new Vector2(84f, 84f)), icon);
        var button = disc.SceneObject.AddComponent<UIButton>();
        var look = disc.SceneObject.AddComponent<CommonButtonAnimation>();
        look.m_Graphic = disc;
        look.m_HighlightScale = new Vector3(0.9f, 0.9f, 1f);
        button.SetAnimation(look);
        button.onClick.AddListener(onClick);
        var label = Text(rect, caption, 34f, new Vector2(0.5f, 0f), new Vector2(200f, 56f), new Vector2(0f, 28f));
        return (button, label);
    }
}
