/*
 * Builds and updates the visible part of a full-screen house card, while HouseCard keeps the time
 * and decides when it may close. Build makes two canvases, a backdrop and the card above it, and
 * hands back the parts that change later. HouseCard.Show attaches itself to Root, hooks
 * CloseButton and then calls ShowState, which runs again on each update until the card closes.
 * Destroy must be called to remove both canvases, since neither is a child of the other.
 */
using System.Globalization;
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Services.StandIns;

/// <summary>
/// What a house card shows: a dimmed world, a rounded panel with a title ribbon, a play icon on the advertisement
/// colour, the game's name, a "PLACEHOLDER" mark, and a close button with its countdown. Laid out in the 1080x1920
/// design inside a centred column; the dimming covers the whole window.
/// </summary>
public sealed class HouseCardView
{
    /// <summary>Above every screen, overlay and toast of the game.</summary>
    public const int SortingOrder = 30000;

    private static readonly Color Panel = Color.FromHex("#1E2A5A");
    private static readonly Color Inset = Color.FromHex("#141C40");
    private static readonly Color AdColour = Color.FromHex("#FFB020");
    private static readonly Color Go = Color.FromHex("#3DDC5A");
    private static readonly Color CloseColour = Color.FromHex("#FF4D5E");
    private static readonly Color Outline = new(0.05f, 0.06f, 0.16f);

    /// <summary>
    /// No real countdown is -1, because HouseCard clamps the seconds left to zero or more, so the
    /// first ShowState call gets past the unchanged test and fills in the button and status.
    /// </summary>
    private int shownCountdown = -1;
    private bool shownClosable;
    private bool shownEarned;

    private HouseCardView(SceneObject root, SceneObject backdrop, Button close, TextLabel closeText, TextLabel status)
    {
        Root = root;
        Backdrop = backdrop;
        CloseButton = close;
        CloseText = closeText;
        Status = status;
    }

    /// <summary>
    /// Carries the HouseCard component as well as the card's shapes, so destroying it ends that
    /// component too.
    /// </summary>
    public SceneObject Root { get; }

    public SceneObject Backdrop { get; }

    public Button CloseButton { get; }

    public TextLabel CloseText { get; }

    /// <summary>The line under the panel's name: the countdown to the reward, or the mark that it is earned.</summary>
    public TextLabel Status { get; }

    public static HouseCardView Build(Scene scene, HouseCardKind kind)
    {
        var art = HouseCardArt.Current;
        // The backdrop takes order 30000 and the card 30001, which keeps the dimming beneath the
        // panel and close button.
        var backdrop = Canvas.CreateRoot(scene, "HouseCardBackdrop", HouseCardView.SortingOrder).SceneObject;
        backdrop.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        Child(backdrop, "Dim").Stretch().SceneObject.AddComponent<Image>().Color = Inset.WithAlpha(0.94f);

        var canvas = Canvas.CreateRoot(scene, "HouseCard", HouseCardView.SortingOrder + 1, matchWidthOrHeight: 1f);
        // Only the card's canvas is held to 9:16, the shape of the 1080x1920 design; the backdrop
        // has no such limit, so its dimming reaches the sides of a wider window.
        canvas.SceneObject.GetComponent<CanvasScaler>()!.MaxAspect = 9f / 16f;
        var panel = Shape(canvas.SceneObject, "Panel", art.Rounded, Panel, new(0.5f, 0.52f), new(900f, 1340f));
        // The rounded texture is only 82 pixels square with a 40 pixel border; slicing keeps its
        // corners round where plain stretching to 900x1340 would distort them.
        panel.GetComponent<Image>()!.Type = ImageType.Sliced;

        var picture = Shape(panel, "Picture", art.Rounded, Inset, new(0.5f, 1f), new(820f, 700f), new(0f, -120f));
        picture.GetComponent<Image>()!.Type = ImageType.Sliced;
        Shape(picture, "Glow", art.Disc, Color.White.WithAlpha(0.08f), new(0.5f, 0.5f), new(500f, 500f));
        Shape(picture, "PlayDisc", art.Disc, AdColour, new(0.5f, 0.5f), new(340f, 340f));
        Shape(picture, "Play", art.Play, Color.White, new(0.5f, 0.5f), new(220f, 220f));

        var ribbon = Shape(panel, "Ribbon", art.Rounded, AdColour, new(0.5f, 1f), new(720f, 150f), new(0f, 40f));
        ribbon.GetComponent<Image>()!.Type = ImageType.Sliced;
        Text(ribbon, "Title", Title(kind), 64f, Color.White).RectTransform.Stretch();

        Text(panel, "Name", "MOTOVEX", 120f, Color.White).RectTransform.Pin(new(0.5f, 0f), new(820f, 150f), new(0f, 400f));
        Text(panel, "Line", "Hold, drag and race to the top", 46f, new Color(0.8f, 0.85f, 1f)).RectTransform.Pin(new(0.5f, 0f), new(820f, 70f), new(0f, 330f));
        // Starts empty and stays so for interstitial and app-open cards, as ShowState writes it
        // only for rewarded ones.
        var status = Text(panel, "Status", "", 48f, AdColour);
        status.RectTransform.Pin(new(0.5f, 0f), new(820f, 70f), new(0f, 250f));

        var stamp = Shape(panel, "Stamp", art.Rounded, Inset, new(0.5f, 0f), new(700f, 140f), new(0f, 60f));
        stamp.GetComponent<Image>()!.Type = ImageType.Sliced;
        Text(stamp, "Placeholder", "PLACEHOLDER", 72f, CloseColour).RectTransform.Stretch();

        var closeObject = Shape(canvas.SceneObject, "Close", art.Disc, CloseColour, new(1f, 1f), new(130f, 130f), new(-40f, -40f));
        var close = closeObject.AddComponent<Button>();
        var closeText = Text(closeObject, "Label", "X", 64f, Color.White);
        closeText.RectTransform.Stretch();
        return new HouseCardView(canvas.SceneObject, backdrop, close, closeText, status);
    }

    /// <summary>Brings the close button and the status line up to date; texts change only when their second does.</summary>
    public void ShowState(HouseCardKind kind, bool closable, bool earned, float secondsLeft)
    {
        // Rounding up makes 2.3 seconds left read as 3, and 0 is reached only when the wait is
        // over.
        var countdown = (int)MathF.Ceiling(secondsLeft);
        if (countdown == shownCountdown && closable == shownClosable && earned == shownEarned)
            return;
        (shownCountdown, shownClosable, shownEarned) = (countdown, closable, earned);
        var image = CloseButton.GetComponent<Image>()!;
        image.Color = closable ? CloseColour : new Color(0.35f, 0.4f, 0.55f);
        // Matches the CanClose test in HouseCard.Close, so the button's look and its effect change
        // together.
        CloseButton.Interactable = closable;
        CloseText.Text = closable ? "X" : countdown.ToString(CultureInfo.InvariantCulture);
        // A rewarded card has no close delay, so its button shows "X" from the start and the
        // countdown goes to the status line instead.
        if (kind != HouseCardKind.Rewarded)
            return;
        Status.Text = earned ? "REWARD EARNED!" : "REWARD IN " + countdown.ToString(CultureInfo.InvariantCulture);
        Status.Color = earned ? Go : AdColour;
    }

    /// <summary>Destroys both canvases of the card.</summary>
    public void Destroy()
    {
        SceneObject.Destroy(Backdrop);
        SceneObject.Destroy(Root);
    }

    private static string Title(HouseCardKind kind) => kind switch
    {
        HouseCardKind.Rewarded => "REWARDED VIDEO",
        HouseCardKind.AppOpen => "WELCOME BACK",
        _ => "ADVERTISEMENT",
    };

    /// <summary>
    /// The cast relies on withRectTransform: true, which gives the new object a RectTransform as
    /// its transform.
    /// </summary>
    private static RectTransform Child(SceneObject parent, string name) =>
        (RectTransform)new SceneObject(name, parent.Transform, withRectTransform: true).Transform;

    private static SceneObject Shape(SceneObject parent, string name, Sprite sprite, Color color, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = Child(parent, name).Pin(anchor, size, offset);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        // The shared art is white, so this tint alone gives each shape its colour.
        image.Color = color;
        return rect.SceneObject;
    }

    private static TextLabel Text(SceneObject parent, string name, string text, float size, Color color)
    {
        var label = Child(parent, name).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Italic = true;
        label.Color = color;
        label.OutlineColor = Outline;
        // The outline grows with the text, 8.4 for size 120, and never falls below 3, a floor that
        // applies under about size 43.
        label.OutlineWidth = MathF.Max(3f, size * 0.07f);
        label.Alignment = TextAlignment.Center;
        label.Wrap = false;
        // Labels take no pointer hits, so a press on the "X" reaches the button's disc beneath it.
        label.RaycastTarget = false;
        return label;
    }
}
