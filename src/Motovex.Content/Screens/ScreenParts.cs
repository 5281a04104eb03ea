using System.Numerics;
using Motovex.Content.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Screens.Widgets;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.Audio;
using Motovex.Toolkit.UI;

namespace Motovex.Content.Screens;

/// <summary>
/// The words the screen templates are written in: rectangles, faces, labels, buttons, panels with their ribbon.
/// Sizes are canvas units of the 1080x1920 design; positions are from the parent's centre.
/// </summary>
public static class ScreenParts
{
    public static readonly Color Outline = Color.FromHex("#0B1030");
    public static readonly Color Dim = new(0.02f, 0.03f, 0.09f, 0.8f);

    /// <summary>Margin of a panel's content from its edge, and the gap between its parts.</summary>
    public const float Margin = 40f;
    public const float Gap = 20f;

    /// <summary>Smallest type size on any screen, in canvas units.</summary>
    public const float SmallestType = 30f;

    /// <summary>A bouncy rise past full size and back: the pop of every popup.</summary>
    public static readonly AnimationCurve Pop = AnimationCurve.Through((0f, 0f), (0.7f, 1.08f), (1f, 1f));

    /// <summary>A plain white square, tinted for flat fills such as the dimmer.</summary>
    public static Sprite WhitePixel => UiTextures.WhiteSprite;

    /// <summary>A rectangle placed <paramref name="at"/> from its parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 at, Vector2 size) =>
        Anchored(name, parent, new Vector2(0.5f, 0.5f), size, at);

    /// <summary>A rectangle anchored at a point of its parent (0 to 1 on each axis), offset from it.</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = (RectTransform)new SceneObject(name, parent, withRectTransform: true).Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle spanning a band of its parent between two anchor corners.</summary>
    public static RectTransform Band(string name, Transform parent, Vector2 min, Vector2 max)
    {
        var rect = Anchored(name, parent, min, Vector2.Zero);
        rect.AnchorMax = max;
        return rect;
    }

    public static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Image Face(RectTransform rect, Sprite sprite, Color? tint = null, bool raycast = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        image.RaycastTarget = raycast;
        if (tint is { } colour)
            image.Color = colour;
        return image;
    }

    /// <summary>Heavy italic white type with a dark outline, centred in its box.</summary>
    public static TextLabel Label(Transform parent, string text, float size, Vector2 at, Vector2 box, Color? colour = null) =>
        Label(Rect("Label", parent, at, box), text, size, colour);

    /// <summary>The same type filling a rectangle of the caller's placing.</summary>
    public static TextLabel Label(RectTransform rect, string text, float size, Color? colour = null)
    {
        var label = rect.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = MathF.Max(size, SmallestType);
        label.Bold = true;
        label.Italic = true;
        label.Alignment = TextAlignment.Center;
        label.Color = colour ?? Color.White;
        label.OutlineColor = Outline;
        label.OutlineWidth = MathF.Max(3f, size * 0.08f);
        label.RaycastTarget = false;
        label.AutoSize = true;
        label.MinSize = SmallestType;
        label.MaxSize = label.FontSize;
        return label;
    }

    /// <summary>A dimmed world behind a popup, which also keeps taps from falling through.</summary>
    public static Image Dimmer(RectTransform parent)
    {
        var rect = Stretch(Rect("Dim", parent, Vector2.Zero, Vector2.Zero));
        var image = Face(rect, WhitePixel, Dim, raycast: true);
        return image;
    }

    /// <summary>A raised button: gradient face, gloss and lip, a press that squashes it, and a click.</summary>
    public static UIButton Button(Transform parent, string caption, Color colour, Vector2 at, Vector2 size, Action onClick, float textSize = 56f) =>
        Button(Rect(caption, parent, at, size), caption, colour, onClick, textSize);

    /// <summary>The same button on a rectangle of the caller's placing.</summary>
    public static UIButton Button(RectTransform rect, string caption, Color colour, Action onClick, float textSize = 56f)
    {
        Face(rect, ButtonArt.Button(colour), raycast: true);
        var button = Pressable(rect, onClick);
        Label(rect, caption, textSize, new Vector2(0f, 8f), rect.SizeDelta - new Vector2(Margin, 0f));
        return button;
    }

    /// <summary>A round icon button with its caption underneath, for the columns down the sides of the home screen.</summary>
    public static (UIButton Button, TextLabel Caption) IconButton(Transform parent, string caption, Sprite icon, Color colour,
        Vector2 anchor, Vector2 offset, Action onClick)
    {
        var rect = Anchored(caption, parent, anchor, new Vector2(170f, 210f), offset);
        var disc = Anchored("Disc", rect, new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -75f));
        Face(disc, ButtonArt.Disc(colour, 128), raycast: true);
        Face(Rect("Icon", disc, Vector2.Zero, new Vector2(84f, 84f)), icon);
        var button = Pressable(disc, onClick);
        var label = Label(Anchored("Label", rect, new Vector2(0.5f, 0f), new Vector2(200f, 56f), new Vector2(0f, 28f)), caption, 34f);
        return (button, label);
    }

    /// <summary>An advertisement button: the advertisement colour with the play mark before its caption.</summary>
    public static UIButton AdButton(Transform parent, string caption, Vector2 at, Vector2 size, Action onClick, float textSize = 56f) =>
        AdButton(Rect(caption, parent, at, size), caption, onClick, textSize);

    /// <summary>The same advertisement button on a rectangle of the caller's placing.</summary>
    public static UIButton AdButton(RectTransform rect, string caption, Action onClick, float textSize = 56f)
    {
        var size = rect.SizeDelta;
        Face(rect, ButtonArt.Button(ButtonArt.Advertisement), raycast: true);
        var button = Pressable(rect, onClick);
        var icon = MathF.Min(textSize * 1.1f, size.Y * 0.55f);
        // A small button gives its caption the room of the margins.
        var margin = size.X < 300f ? Gap : Margin;
        Face(Rect("Play", rect, new Vector2(-size.X / 2f + margin + icon / 2f, 8f), new Vector2(icon, icon)), ButtonArt.PlayIcon());
        Label(rect, caption, textSize, new Vector2(icon / 2f + Gap / 2f, 8f), new Vector2(size.X - icon - margin * 2f, size.Y));
        return button;
    }

    /// <summary>The round red close button in a panel's top right corner.</summary>
    public static UIButton CloseButton(RectTransform panel, Action onClick)
    {
        var size = panel.SizeDelta;
        var rect = Rect("Close", panel, new Vector2(size.X / 2f - 50f, size.Y / 2f - 30f), new Vector2(124f, 128f));
        Face(rect, ButtonArt.Button(ButtonArt.Close), raycast: true);
        var button = Pressable(rect, onClick);
        Label(rect, "X", 64f, new Vector2(0f, 8f), new Vector2(110f, 110f));
        return button;
    }

    /// <summary>A rounded panel with its title ribbon over the top edge.</summary>
    public static RectTransform Panel(Transform parent, string title, Vector2 at, Vector2 size)
    {
        var panel = Rect(title + "Panel", parent, at, size);
        Face(panel, ButtonArt.Flat(ButtonArt.Panel), raycast: true);
        var ribbon = Rect("Ribbon", panel, new Vector2(0f, size.Y / 2f), new Vector2(MathF.Min(size.X * 0.72f, 720f), 140f));
        Face(ribbon, ButtonArt.Button(ButtonArt.Selected));
        Label(ribbon, title, 68f, new Vector2(0f, 8f), ribbon.SizeDelta - new Vector2(Margin, 0f));
        return panel;
    }

    /// <summary>
    /// A currency's amount on a dark pill with its coin, counting up when a reward lands; flying rewards of that kind
    /// land on it.
    /// </summary>
    public static RectTransform CurrencyPill(Transform parent, FinanceDataSO finance, FinanceType type, Vector2 at, float width)
    {
        var pill = Rect(type.ToString(), parent, at, new Vector2(width, 96f));
        Face(pill, ButtonArt.Flat(ButtonArt.Inset), Color.White with { A = 0.9f });
        var coin = Anchored("Coin", pill, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(44f, 0f));
        Face(coin, ItemIcons.For((ItemType)(int)type));
        var box = width - 110f;
        var amount = Label(Rect("Amount", pill, new Vector2(40f, 0f), new Vector2(box, 80f)), "0", 52f);
        amount.SceneObject.Attach(new UIFinanceInformation
        {
            m_FinanceData = finance,
            m_FinanceType = type,
            m_AmountText = amount,
            m_MinWidth = box,
            m_MaxWidth = box,
        });
        var location = pill.SceneObject.AddComponent<RewardLocation>();
        (location.m_Type, location.m_Graphic) = (RewardItemAnimation.LocationOf((ItemType)(int)type), coin);
        return pill;
    }

    /// <summary>A dark inset strip inside a panel: a row.</summary>
    public static RectTransform Row(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var row = Rect(name, parent, at, size);
        Face(row, ButtonArt.Flat(ButtonArt.Inset));
        return row;
    }

    /// <summary>Makes a drawn rectangle a button: it squashes while pressed and clicks when tapped.</summary>
    public static UIButton Pressable(RectTransform rect, Action onClick)
    {
        var button = rect.SceneObject.AddComponent<UIButton>();
        var look = rect.SceneObject.AddComponent<CommonButtonAnimation>();
        look.m_Graphic = rect;
        look.m_HighlightScale = new Vector3(0.92f, 0.92f, 1f);
        button.SetAnimation(look);
        button.onClick.AddListener(Click);
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The tap every button and switch of the screens makes.</summary>
    public static void Click() => Engine.Engine.Current.Assets.Load<AudioOnClickButtonSO>(GameAudio.ButtonClick).OnClick();
}
