/*
 * Builds the rating popup on a ScreenFrame and connects it to a PopupRateManager. A tapped star
 * passes its score to the manager, the submit and close buttons call it directly, and it closes
 * the popup through the listener's Close. The manager is created before the stars because their
 * click handlers call it, and it receives their images after the loop.
 */
using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Screens.Widgets;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>The rate popup: a question, five stars to tap, and the submit button.</summary>
public static class RateScreen
{
    public const string Address = "screens/PopupRate";
    private static readonly Color Grey = Color.FromHex("#4A557F");

    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("PopupRate", catalog.Load<PopupRateController>(ScreenAddresses.Controller<PopupRateController>()));
        var panel = Panel(frame.Column, "RATE US", new Vector2(0f, 40f), new Vector2(900f, 820f));
        frame.PopIn(panel);
        // The group sits on the panel, so what the manager does with it leaves the dimmer behind
        // untouched.
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        Label(panel, "ENJOYING THE RACE?", 60f, new Vector2(0f, 230f), new Vector2(800f, 90f));
        Label(panel, "Tap a star to rate us", 40f, new Vector2(0f, 150f), new Vector2(800f, 60f), Color.FromHex("#C8D2F5"));
        var manager = panel.SceneObject.Attach(new PopupRateManager
        {
            m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData),
            canvasGroup = group,
            CloseAction = frame.Listener.Close,
        });
        // Both arrays share one index: entry i holds the gold or the grey disc of the star that
        // scores i + 1.
        var gold = new Image[PopupRateManager.StarCount];
        var grey = new Image[PopupRateManager.StarCount];
        for (var i = 0; i < PopupRateManager.StarCount; i++)
        {
            // Subtracting 2, the middle index of five, centres the row: x runs -300, -150, 0, 150,
            // 300, with 14 units between stars 136 wide.
            var star = Rect($"Star{i + 1}", panel, new Vector2((i - 2) * 150f, 10f), new Vector2(136f, 136f));
            grey[i] = Face(Stretch(Rect("Grey", star, Vector2.Zero, Vector2.Zero)), ButtonArt.Disc(Grey));
            gold[i] = Face(Stretch(Rect("Gold", star, Vector2.Zero, Vector2.Zero)), ButtonArt.Disc(ButtonArt.Cash));
            Label(star, "★", 96f, new Vector2(0f, 4f), new Vector2(130f, 130f));
            // The lambda needs its own copy: a for loop has a single i, which would equal
            // StarCount by the time a star is tapped.
            var score = i + 1;
            // The discs and the label ignore touches, so a clear face on the star itself catches
            // the tap.
            Face(star, ButtonArt.Disc(new Color(1f, 1f, 1f, 0f)), raycast: true);
            Pressable(star, () => manager.SelectStar(score));
        }
        (manager.imagesStarGold, manager.imagesStarGray) = (gold, grey);
        Button(panel, "SUBMIT", ButtonArt.Go, new Vector2(0f, -220f), new Vector2(560f, 170f), manager.Submit, 72f);
        CloseButton(panel, manager.Close);
        // Open runs each time the screen becomes active, by which time the star images are
        // assigned.
        frame.Listener.onActive += _ => manager.Open();
        return frame.Root;
    }
}
