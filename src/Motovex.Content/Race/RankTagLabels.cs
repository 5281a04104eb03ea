using System.Numerics;
using Motovex.Content.Screens;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Race.Display;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Race;

/// <summary>
/// Draws the opponents' rank tags: each shown tag's place, name and flag as a label over its car, projected through
/// the race camera onto a canvas under every screen. Labels shrink with distance and hide behind the camera.
/// </summary>
public sealed class RankTagLabels : Component
{
    /// <summary>Metres above the car's origin at which its label floats.</summary>
    public const float Height = 2.3f;

    /// <summary>Metres from the camera at which a label has its design size.</summary>
    public const float NearDistance = 12f;

    public static readonly Vector2 Size = new(300f, 96f);

    public CarPlaceInfoManager Tags = null!;

    public Camera Camera = null!;

    public RectTransform Area = null!;

    private Label[] labels = [];

    private sealed record Label(RectTransform Rect, TextLabel Rank, Image Disc, TextLabel Name, Image Flag);

    private static readonly Color[] PlaceColours = [ButtonArt.Cash, Color.FromHex("#C9D6E8"), Color.FromHex("#E8955A")];

    /// <summary>A canvas drawn under the screens, with one label per opponent of <paramref name="tags"/>.</summary>
    public static RankTagLabels Build(Scene scene, CarPlaceInfoManager tags, Camera camera)
    {
        var root = new SceneObject("RankTagLabels", withRectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = -100;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(ScreenFrame.DesignWidth, ScreenFrame.DesignHeight);
        var area = Stretch((RectTransform)root.Transform);
        var labels = root.Attach(new RankTagLabels { Tags = tags, Camera = camera, Area = area });
        scene.Add(root);
        return labels;
    }

    protected override void Start()
    {
        labels = new Label[Tags.carActors.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var rect = Rect($"Tag {i}", Area, Vector2.Zero, Size);
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            Face(Rect("Plate", rect, new Vector2(30f, 0f), new Vector2(230f, 64f)), ButtonArt.Flat(Outline), Outline with { A = 0.7f });
            var discRect = Rect("Disc", rect, new Vector2(-100f, 0f), new Vector2(84f, 84f));
            var disc = Face(discRect, ButtonArt.Disc(Color.White, 96));
            var rank = Label(discRect, "", 52f, Vector2.Zero, new Vector2(84f, 84f));
            var flag = Face(Rect("Flag", rect, new Vector2(-30f, 0f), new Vector2(54f, 36f)), ButtonArt.Flat(Color.White));
            var name = Label(rect, "", 38f, new Vector2(75f, 0f), new Vector2(150f, 56f));
            name.Alignment = TextAlignment.Left;
            labels[i] = new Label(rect, rank, disc, name, flag);
            rect.SceneObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        var shown = Tags.SceneObject.ActiveInHierarchy;
        var canvas = Area.SceneObject.GetComponent<Canvas>()!;
        var scale = MathF.Max(canvas.ScaleFactor, 0.01f);
        var origin = canvas.PixelRect.Min;
        for (var i = 0; i < labels.Length && i < Tags.carPlaces.Length; i++)
        {
            var label = labels[i];
            var tag = Tags.carPlaces[i];
            var world = tag.Transform.Position + Vector3.UnitY * Height;
            var screen = Camera.WorldToScreenPoint(world);
            var visible = shown && tag.SceneObject.ActiveSelf && screen.Z > Camera.NearClip;
            if (label.Rect.SceneObject.ActiveSelf != visible)
                label.Rect.SceneObject.SetActive(visible);
            if (!visible)
                continue;
            label.Rect.AnchoredPosition = (new Vector2(screen.X, screen.Y) - origin) / scale;
            // A car passing close by the camera keeps a tag no bigger than one beside the player, so it never hides the road.
            var size = Math.Clamp(NearDistance / screen.Z, 0.45f, 0.85f);
            label.Rect.LocalScale = new Vector3(size, size, 1f);
            var place = tag.textRank?.text ?? "";
            if (label.Rank.Text != place)
            {
                label.Rank.Text = place;
                var number = int.TryParse(place, out var value) ? value : 0;
                label.Disc.Color = number is >= 1 and <= 3 ? PlaceColours[number - 1] : Color.FromHex("#5B6B8C");
            }
            var name = tag.textName?.text ?? "";
            if (label.Name.Text != name)
                label.Name.Text = name;
            if (tag.rendererFlag is { } flag && label.Flag.Sprite != flag)
                label.Flag.Sprite = flag;
        }
    }
}
