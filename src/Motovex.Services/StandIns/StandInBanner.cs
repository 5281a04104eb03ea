using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Services.StandIns;

/// <summary>
/// The stand-in banner: a strip across the bottom of the window, as tall as the banner the screens lift themselves
/// above, with the advertisement badge and a "PLACEHOLDER" line. Drawn in window pixels over the screens.
/// </summary>
public sealed class StandInBanner : Component
{
    /// <summary>Over the screens and their overlays, under a full-screen card.</summary>
    public const int SortingOrder = 1050;

    private static readonly Color Strip = Color.FromHex("#141C40");
    private static readonly Color AdColour = Color.FromHex("#FFB020");

    private bool visible;
    private bool loaded;
    private RectTransform strip = null!;
    private TextLabel line = null!;
    private RectTransform badge = null!;
    private TextLabel badgeText = null!;

    public Dictionary<string, string> Parameters { get; } = [];

    /// <summary>The player tapped the banner; on a phone it would open the advertiser's page, here nothing opens.</summary>
    public event Action? Clicked;

    /// <summary>Colour behind the creative where it does not fill the strip.</summary>
    public Color Background { get; set; } = Color.Clear;

    public bool Loaded
    {
        get => loaded;
        set
        {
            loaded = value;
            Refresh();
        }
    }

    /// <summary>Asked to show; the strip appears once the banner has loaded as well.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            Refresh();
        }
    }

    /// <summary>Height of the strip in window pixels; 0 while it does not show.</summary>
    public float ShownHeight => strip.SceneObject.ActiveSelf ? strip.SizeDelta.Y : 0f;

    public static StandInBanner Create(Scene scene)
    {
        var root = scene.CreateRoot("StandInBanner", withRectTransform: true);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var strip = Child(root, "Strip");
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SceneObject.AddComponent<Image>().Color = Strip;
        var tap = strip.SceneObject.AddComponent<Button>();
        var badge = Child(strip.SceneObject, "Badge");
        var badgeImage = badge.SceneObject.AddComponent<Image>();
        badgeImage.Sprite = HouseCardArt.Current.Rounded;
        badgeImage.Type = ImageType.Sliced;
        badgeImage.Color = AdColour;
        var badgeText = Child(badge.SceneObject, "Label").Stretch().SceneObject.AddComponent<TextLabel>();
        badgeText.Text = "AD";
        badgeText.Bold = true;
        badgeText.Alignment = TextAlignment.Center;
        var line = Child(strip.SceneObject, "Line").Stretch().SceneObject.AddComponent<TextLabel>();
        line.Text = "MOTOVEX  ·  PLACEHOLDER BANNER";
        line.Bold = true;
        line.Italic = true;
        line.Alignment = TextAlignment.Center;
        line.Wrap = false;
        var banner = root.AddComponent<StandInBanner>();
        (banner.strip, banner.line, banner.badge, banner.badgeText) = (strip, line, badge, badgeText);
        badgeText.RaycastTarget = line.RaycastTarget = false;
        tap.OnClick.AddListener(() => banner.Clicked?.Invoke());
        banner.Refresh();
        return banner;
    }

    public void Destroy() => SceneObject.Destroy(SceneObject);

    private void Refresh()
    {
        var height = MathF.Max(1f, BannerController.BannerHeight);
        var shows = visible && loaded;
        strip.SceneObject.SetActive(shows);
        strip.SizeDelta = new Vector2(0f, height);
        // The line keeps clear of the badge on a narrow window: about sixteen of its font sizes wide, between two badges' room.
        var room = Engine.Host.SurfaceSize.Width - 2.8f * height;
        line.FontSize = MathF.Max(10f, MathF.Min(height * 0.36f, room / 16f));
        badge.Pin(new Vector2(0f, 0.5f), new Vector2(height * 1.1f, height * 0.6f), new Vector2(height * 0.3f, 0f));
        badgeText.FontSize = MathF.Max(8f, height * 0.32f);
    }

    private static RectTransform Child(SceneObject parent, string name) =>
        (RectTransform)new SceneObject(name, parent.Transform, withRectTransform: true).Transform;
}
