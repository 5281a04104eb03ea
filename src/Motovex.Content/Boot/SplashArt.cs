using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Content.Boot;

/// <summary>
/// The game's splash in canvas units of the 1080x1920 design: the deep blue backdrop, the bold "MOTOVEX" logo with
/// its racing stripes and the pulsing loading dots. The fade cover and the boot loading screen both wear it, so that
/// the hand-over between them cannot be seen.
/// </summary>
public static class SplashArt
{
    public const string LogoText = "MOTOVEX";
    public const string Tagline = "ARCADE RACING";

    private const float LogoFontSize = 196f;
    private const float LogoOutline = 11f;

    /// <summary>Canvas units by which the logo's blue echo sits below and right of it.</summary>
    private static readonly Vector2 EchoOffset = new(12f, -14f);

    /// <summary>Share of the screen's height, from the bottom, at which the logo's middle stands.</summary>
    private const float LogoHeight = 0.6f;

    private const float DotsHeight = 0.16f;

    private static readonly Color Ink = Color.FromHex("#0A1030");
    private static readonly Color Echo = Color.FromHex("#28B8FF");
    private static readonly Color Amber = Color.FromHex("#FFB020");
    private static readonly Color Red = Color.FromHex("#FF4D5E");
    private static readonly Color Gold = Color.FromHex("#FFD23C");

    /// <summary>Gives an image the backdrop, drawn white so that the texture shows as it is.</summary>
    public static void PaintBackdrop(Image image)
    {
        image.Sprite = Sprite.Whole(SplashTextures.Backdrop());
        image.Color = Color.White;
    }

    /// <summary>Adds the logo and the loading dots under <paramref name="parent"/>, which should fill the screen.</summary>
    public static void AddLogoAndDots(Transform parent)
    {
        var logo = Node("Logo", parent);
        logo.Pin(new Vector2(0.5f, LogoHeight), new Vector2(1000f, 560f));
        var chequers = Node("Chequers", logo);
        chequers.Pin(new Vector2(0.5f, 0.5f), new Vector2(720f, 90f), new Vector2(0f, 175f));
        var flag = chequers.SceneObject.AddComponent<Image>();
        flag.Sprite = Sprite.Whole(SplashTextures.Chequers());
        flag.Color = Color.White.WithAlpha(0.9f);
        flag.RaycastTarget = false;
        Label(logo, "LogoEcho", LogoText, LogoFontSize, Echo, EchoOffset, new Vector2(1000f, 260f));
        Label(logo, "LogoText", LogoText, LogoFontSize, Color.White, new Vector2(0f, 0f), new Vector2(1000f, 260f));
        var gloss = Sprite.Whole(SplashTextures.Gloss());
        Bar(logo, "StripeAmber", gloss, Amber, new Vector2(780f, 30f), new Vector2(24f, -138f));
        Bar(logo, "StripeRed", gloss, Red, new Vector2(620f, 18f), new Vector2(-24f, -178f));
        Label(logo, "Tagline", Tagline, 58f, Gold, new Vector2(0f, -255f), new Vector2(900f, 90f));
        AddDots(parent);
    }

    private static void AddDots(Transform parent)
    {
        var row = Node("LoadingDots", parent);
        row.Pin(new Vector2(0.5f, DotsHeight), new Vector2(400f, 160f));
        Label(row, "LoadingText", "LOADING", 44f, Color.White.WithAlpha(0.85f), new Vector2(0f, 50f), new Vector2(400f, 70f));
        var disc = Sprite.Whole(SplashTextures.Disc());
        var dots = new Image[LoadingDots.Count];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = Node($"Dot{i}", row);
            dot.Pin(new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), new Vector2((i - 1) * LoadingDots.Spacing, -30f));
            dots[i] = dot.SceneObject.AddComponent<Image>();
            dots[i].Sprite = disc;
            dots[i].Color = Echo;
            dots[i].RaycastTarget = false;
        }
        row.SceneObject.Attach(new LoadingDots { Dots = dots, Lit = Echo, Dim = Echo.WithAlpha(0.35f) });
    }

    private static TextLabel Label(RectTransform parent, string name, string text, float size, Color colour, Vector2 offset, Vector2 box)
    {
        var node = Node(name, parent);
        node.Pin(new Vector2(0.5f, 0.5f), box, offset);
        var label = node.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Italic = true;
        label.Alignment = TextAlignment.Center;
        label.Color = colour;
        label.OutlineColor = Ink;
        label.OutlineWidth = size >= LogoFontSize ? LogoOutline : 5f;
        label.RaycastTarget = false;
        return label;
    }

    private static void Bar(RectTransform parent, string name, Sprite gloss, Color colour, Vector2 size, Vector2 offset)
    {
        var node = Node(name, parent);
        node.Pin(new Vector2(0.5f, 0.5f), size, offset);
        var image = node.SceneObject.AddComponent<Image>();
        image.Sprite = gloss;
        image.Color = colour;
        image.RaycastTarget = false;
    }

    private static RectTransform Node(string name, Transform parent) =>
        (RectTransform)new SceneObject(name, parent, withRectTransform: true).Transform;
}
