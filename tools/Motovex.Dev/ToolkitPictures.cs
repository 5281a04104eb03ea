using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Dev;

/// <summary>
/// Screens of the presentation toolkit laid over the running game: buttons and layouts, the reward fly-in, the
/// tutorial. Each builder runs inside the engine's run and leaves the picture for the frames that follow.
/// </summary>
public static partial class ToolkitPictures
{
    private static readonly Color Night = Color.FromHex("#0E1433");

    /// <summary>A canvas over everything else, designed at 1080x1920 like the game's screens, kept across loads.</summary>
    private static RectTransform Overlay(Engine.Engine engine, Color backdrop)
    {
        var root = engine.Scenes.ActiveScene.CreateRoot("ToolkitPicture", withRectTransform: true);
        root.KeepAcrossLoads();
        root.AddComponent<Canvas>().SortingOrder = 100;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var rect = (RectTransform)root.Transform;
        Face(Stretch(Rect("Backdrop", rect, Vector2.Zero, Vector2.Zero)), WhitePixel, backdrop);
        return rect;
    }

    /// <summary>A cash counter: coin, amount, on a dark inset pill.</summary>
    private static RectTransform CashCounter(RectTransform parent, Vector2 at, string amount)
    {
        var pill = Rect("CashCounter", parent, at, new Vector2(380f, 110f));
        Face(pill, ButtonArt.Flat(ButtonArt.Inset));
        Face(Rect("Coin", pill, new Vector2(-150f, 0f), new Vector2(110f, 110f)), ButtonArt.Disc(ButtonArt.Cash));
        Label(pill, amount, 58f, new Vector2(40f, 0f), new Vector2(280f, 100f), ButtonArt.Cash);
        return pill;
    }
}
