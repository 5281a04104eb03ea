using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Dev;

/// <summary>
/// Screens of the presentation toolkit laid over the running game: buttons and layouts, the reward fly-in, the
/// tutorial. Each builder runs inside the engine's run and leaves the picture for the frames that follow.
/// </summary>
public static partial class ToolkitPictures
{
    private static readonly Color Outline = Color.FromHex("#0B1030");
    private static readonly Color Night = Color.FromHex("#0E1433");

    /// <summary>A canvas over everything else, designed at 1080x1920 like the game's screens, kept across loads.</summary>
    private static RectTransform Overlay(Engine.Engine engine, Color backdrop)
    {
        var root = engine.Scenes.ActiveScene.CreateRoot("ToolkitPicture", withRectTransform: true);
        root.KeepAcrossLoads();
        root.AddComponent<Canvas>().SortingOrder = 100;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var rect = (RectTransform)root.Transform;
        var back = Rect("Backdrop", rect, Vector2.Zero, Vector2.Zero);
        Stretch(back);
        back.SceneObject.AddComponent<Image>().Color = backdrop;
        return rect;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rect = (RectTransform)new SceneObject(name, parent, withRectTransform: true).Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static Image Face(RectTransform rect, Sprite sprite, Color? tint = null)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        image.RaycastTarget = false;
        if (tint is { } colour)
            image.Color = colour;
        return image;
    }

    private static TextLabel Text(RectTransform parent, string text, float size, Vector2 at, Vector2 box, Color? colour = null)
    {
        var rect = Rect("Text", parent, at, box);
        var label = rect.SceneObject.AddComponent<TextLabel>();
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

    /// <summary>A raised button with its caption on the face, above the lip.</summary>
    private static RectTransform Button(RectTransform parent, string caption, Color colour, Vector2 at, Vector2 size, float textSize = 56f)
    {
        var rect = Rect(caption, parent, at, size);
        Face(rect, ButtonArt.Button(colour));
        rect.SceneObject.AddComponent<UIButton>();
        Text(rect, caption, textSize, new Vector2(0f, 8f), size);
        return rect;
    }

    /// <summary>A rounded panel with its title ribbon over the top edge.</summary>
    private static RectTransform Panel(RectTransform parent, string title, Vector2 at, Vector2 size)
    {
        var panel = Rect(title + "Panel", parent, at, size);
        Face(panel, ButtonArt.Flat(ButtonArt.Panel));
        var ribbon = Rect("Ribbon", panel, new Vector2(0f, size.Y / 2f), new Vector2(size.X * 0.7f, 140f));
        Face(ribbon, ButtonArt.Button(ButtonArt.Selected));
        Text(ribbon, title, 68f, new Vector2(0f, 8f), ribbon.SizeDelta);
        return panel;
    }

    /// <summary>A cash counter: coin, amount, on a dark inset pill.</summary>
    private static RectTransform CashCounter(RectTransform parent, Vector2 at, string amount)
    {
        var pill = Rect("CashCounter", parent, at, new Vector2(380f, 110f));
        Face(pill, ButtonArt.Flat(ButtonArt.Inset));
        Face(Rect("Coin", pill, new Vector2(-150f, 0f), new Vector2(110f, 110f)), ButtonArt.Disc(ButtonArt.Cash));
        Text(pill, amount, 58f, new Vector2(40f, 0f), new Vector2(280f, 100f), ButtonArt.Cash);
        return pill;
    }
}
