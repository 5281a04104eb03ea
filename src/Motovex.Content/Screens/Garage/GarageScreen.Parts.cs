/*
 * Lays out the lower half of the garage: a strip of tabs, a scroll view under each and the cards
 * inside. Tabs has to run before Grid, because it stores in garage.tabObjects the bands that Grid
 * looks up by tab number and turns into scroll views. Grid makes one card per item through Card
 * and returns them for Build to hand to the manager. The cards of a grid share the same three data
 * objects, and Card passes the pieces it draws to a ButtonVehicleOption.
 */
using System.Numerics;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Screens.Garage;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens.Garage;

public static partial class GarageScreen
{
    /// <summary>
    /// The order is a contract: Build fills grids 0 to 3 with bodies, wheels, paints and spoilers,
    /// and a click passes the same number to the manager. It must also stay above TabWidth, since
    /// static fields initialise from top to bottom; four captions give 1000 / 4 - 20 = 230 units.
    /// </summary>
    private static readonly string[] TabCaptions = ["CARS", "WHEELS", "PAINT", "SPOILERS"];
    private static readonly Color InactiveTab = Color.FromHex("#3A4A8C");

    // The tabs share the view's 1000 units in a row, 20 apart.
    private static readonly float TabWidth = 1000f / TabCaptions.Length - 20f;

    private static void Tabs(RectTransform view, GarageManager garage)
    {
        var backgrounds = new Image[TabCaptions.Length];
        var tabs = new SceneObject[TabCaptions.Length];
        for (var i = 0; i < TabCaptions.Length; i++)
        {
            // A for loop has one variable for all its turns, so without this copy each button
            // would select tab 4, the value left when the loop ends.
            var index = i;
            // The anchor is the middle of the tab's share of the width: 0.125, 0.375, 0.625 and
            // 0.875 for four tabs.
            var tab = Button(Anchored(TabCaptions[i], view, new Vector2((i + 0.5f) / TabCaptions.Length, 1f), new Vector2(TabWidth, 120f), new Vector2(0f, -70f)), TabCaptions[i], Color.White, () => garage.OnClick_SelectTab(index), 40f);
            backgrounds[i] = tab.SceneObject.GetComponent<Image>()!;
            // The band stretches over the view, so the negative size below is an inset. With a
            // central pivot, 180 shorter and 70 down leaves 160 clear at the top for the tab
            // buttons and 20 at the bottom.
            tabs[i] = Band(TabCaptions[i] + " grid", view, Vector2.Zero, new Vector2(1f, 1f)).SceneObject;
            ((RectTransform)tabs[i].Transform).SizeDelta = new Vector2(-80f, -180f);
            ((RectTransform)tabs[i].Transform).AnchoredPosition = new Vector2(0f, -70f);
        }
        garage.backgroundTabButtons = backgrounds;
        garage.tabObjects = tabs;
        // The tabs' faces are white: the chosen one is tinted the selection's blue, the others a lighter panel.
        garage.activeColor = ButtonArt.Selected;
        garage.inactiveColor = InactiveTab;
    }

    /// <summary>A tab's scrolling grid of cards; a card with a <c>Swatch</c> shows it until a drawn icon replaces it.</summary>
    private static ButtonVehicleOption[] Grid(RectTransform view, GarageManager garage, int tab, IEnumerable<(string Id, string Name, Sprite? Swatch)> items,
        FinanceDataSO finance, GameInfoDataSO info, GamePlayDataSO play)
    {
        // Throws if Tabs has not filled tabObjects yet, or if the tab number is out of its range.
        var viewport = (RectTransform)garage.tabObjects[tab].Transform;
        viewport.SceneObject.AddComponent<RectMask2D>();
        var content = (RectTransform)new SceneObject("Content", viewport, withRectTransform: true).Transform;
        // Anchors and pivot sit on the top edge, so the content grows downwards as rows are added
        // and the first row stays at the top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);

        // Three columns of 300 with gaps of 20 take 940 of the 1000 units, centred.
        content.SizeDelta = new Vector2(-60f, 0f);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(300f, 300f);
        grid.Spacing = new Vector2(20f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // Takes the height from the grid, which the scroll range depends on: seven cards make
        // three rows, 3 * 300 + 2 * 20 = 940 units.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        var cards = new List<ButtonVehicleOption>();
        foreach (var (id, name, swatch) in items)
            cards.Add(Card(content, id, name, swatch, finance, info, play));
        // Keeps the order of the items, so a card's index is also its item's index in the source
        // list.
        return [.. cards];
    }

    private static ButtonVehicleOption Card(RectTransform content, string id, string name, Sprite? swatch, FinanceDataSO finance, GameInfoDataSO info,
        GamePlayDataSO play)
    {
        // The id names the scene object, while the name is only the text on the label.
        var card = (RectTransform)new SceneObject(id, content, withRectTransform: true).Transform;
        var background = Face(card, ButtonArt.Flat(ButtonArt.Panel), raycast: true);
        var select = card.SceneObject.AddComponent<Button>();
        select.OnClick.AddListener(Click);
        var label = Label(Anchored("Label", card, new Vector2(0.5f, 1f), new Vector2(280f, 56f), new Vector2(0f, -40f)), name, 36f);
        // Without a swatch the icon is a faint white disc at 15% opacity; a swatch is drawn
        // untinted at full strength.
        var icon = Face(Anchored("Icon", card, new Vector2(0.5f, 0.55f), new Vector2(240f, 156f)), swatch ?? ButtonArt.Disc(Color.White, 96),
            swatch is null ? Color.White with { A = 0.15f } : Color.White);
        // A square sprite in the 240 by 156 box is drawn 156 by 156 instead of being stretched.
        icon.PreserveAspect = true;
        var unlock = Anchored("Unlock", card, new Vector2(0.5f, 0f), new Vector2(260f, 96f), new Vector2(0f, 62f));
        // A white face: the card tints it to the colour of its price, cash or an advertisement.
        var unlockImage = Face(unlock, ButtonArt.Button(Color.White), raycast: true);
        var unlockButton = unlock.SceneObject.AddComponent<Button>();
        unlockButton.OnClick.AddListener(Click);
        // The coin and the play mark below share one centre, so they would overlap if both were
        // shown.
        var coin = Anchored("Cash", unlock, new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(46f, 6f));
        Face(coin, ButtonArt.Disc(ButtonArt.Cash, 64));
        var ads = Anchored("Ads", unlock, new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(46f, 6f));
        Face(ads, ButtonArt.PlayIcon());
        var cost = Label(Anchored("Label", unlock, new Vector2(0.5f, 0.5f), new Vector2(170f, 70f), new Vector2(30f, 6f)), "", 40f);
        // Stands on the same spot as the unlock button, so the two are meant to be shown in turn.
        var owned = Label(Anchored("Label", card, new Vector2(0.5f, 0f), new Vector2(260f, 70f), new Vector2(0f, 62f)), "OWNED", 38f, ButtonArt.Go);
        return card.SceneObject.Attach(new ButtonVehicleOption
        {
            m_FinanceData = finance,
            m_GameInfoData = info,
            m_GamePlayData = play,
            background = background,
            iconImage = icon,
            m_NameOption = label,
            m_Unlocked = owned.SceneObject,
            unlockButton = unlockButton,
            unlockButtonImage = unlockImage,
            costText = cost,
            costImageCash = coin.SceneObject,
            costImageAds = ads.SceneObject,
            cardButton = select,
        });
    }
}
