/*
 * Builds the daily bonus popup: a ladder of day cards, the claim buttons and the wait text, all
 * driven by DailyBonusManager. The reward table is first turned into a ladder with icons, whose
 * length decides how many cards Rung makes. The manager takes the cards and three button groups,
 * and the buttons are added afterwards because they call its methods. It then runs on the
 * listener's active and closed events.
 */
using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Screens.Bonuses;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>The daily bonus: seven rungs in two rows, the big claim, the doubled claim for an advertisement, and the wait.</summary>
public static class DailyBonusScreen
{
    public const string Address = "screens/PopupDailyBonus";
    private const float Width = 960f;
    private static readonly Vector2 RungSize = new(200f, 250f);

    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("PopupDailyBonus", catalog.Load<PopupDailyBonusController>(ScreenAddresses.Controller<PopupDailyBonusController>()));
        var panel = Panel(frame.Column, "DAILY BONUS", new Vector2(0f, 40f), new Vector2(Width, 1260f));
        frame.PopIn(panel);
        var table = catalog.Load<DataBattlePassRewardSO>(DataAddresses.DailyBonusRewards);
        var ladder = Data_Item.From(table, RewardIcons.For);
        // At most seven cards, and fewer if the table is shorter. The manager still gets the whole
        // ladder, so its entries can outnumber the cards.
        var rungs = new Item_DailyBonus[Math.Min(7, ladder.data_Item.Length)];
        for (var i = 0; i < rungs.Length; i++)
        {
            var inTopRow = i < 4;
            // Centres four cards above three: indices 0 to 3 give -1.5 to 1.5, and 4 to 6 give -1
            // to 1. Index 5 lands in the middle of the lower row.
            var column = inTopRow ? i - 1.5f : i - 5f;
            var at = new Vector2(column * (RungSize.X + Gap), inTopRow ? 330f : 50f);
            rungs[i] = Rung(panel, i, at);
        }
        var time = Label(panel, "", 56f, new Vector2(0f, -200f), new Vector2(Width - 2 * Margin, 90f));
        time.RichText = true;
        var claim = Rect("ClaimGroup", panel, new Vector2(0f, -330f), new Vector2(Width, 200f));
        var x2 = Rect("X2Group", panel, new Vector2(0f, -500f), new Vector2(Width, 150f));
        // Spans -315 to -485, across parts of both the claim and the doubled claim, so it is meant
        // to show in their place and not beside them.
        var next = Rect("NextDayGroup", panel, new Vector2(0f, -400f), new Vector2(Width, 170f));
        // Receives the groups, not the buttons, so switching a group takes its button along.
        var manager = frame.Root.Attach(new DailyBonusManager
        {
            m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData),
            m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData),
            m_EconomicData = catalog.Load<EconomicDataSO>(DataAddresses.EconomicData),
            m_DataDailyBonus = ladder,
            ListItem = rungs,
            m_TxtTime = time,
            m_SpriteNormal = ButtonArt.Flat(ButtonArt.Inset),
            m_SpriteSpecial = ButtonArt.Flat(Color.FromHex("#3A2A7A")),
            m_SpriteCurrent = ButtonArt.Flat(Color.FromHex("#1F6FB0")),
            m_ButtonClaim = claim.SceneObject,
            m_ButtonX2 = x2.SceneObject,
            m_ButtonNextDay = next.SceneObject,
        });
        Button(claim, "CLAIM", ButtonArt.Go, Vector2.Zero, new Vector2(600f, 190f), manager.OnClick_Claim, 88f);
        AdButton(x2, "CLAIM x2", Vector2.Zero, new Vector2(460f, 130f), manager.OnClick_ClaimX2, 50f);
        AdButton(next, "CLAIM NOW", Vector2.Zero, new Vector2(560f, 160f), manager.OnClick_NextDay, 60f);
        CloseButton(panel, frame.Listener.Close);
        frame.Listener.onActive += manager.OnActive;
        frame.Listener.onClosed += manager.OnClosed;
        return frame.Root;
    }

    /// <summary>
    /// Builds one card with an empty amount and a stock icon for the manager's data to replace. The
    /// index counts from 0 but the caption from 1, so index 0 reads "DAY 1".
    /// </summary>
    private static Item_DailyBonus Rung(RectTransform panel, int i, Vector2 at)
    {
        var rect = Rect($"Day{i + 1}", panel, at, RungSize);
        var background = Face(rect, ButtonArt.Flat(ButtonArt.Inset));
        Label(rect, $"DAY {i + 1}", 34f, new Vector2(0f, 95f), new Vector2(RungSize.X - 10f, 50f));
        var icon = Face(Rect("Icon", rect, new Vector2(0f, 5f), new Vector2(110f, 110f)), ButtonArt.Disc(ButtonArt.Cash));
        var amount = Label(rect, "", 44f, new Vector2(0f, -85f), new Vector2(RungSize.X - 16f, 60f), ButtonArt.Cash);
        // Added last and as large as the card, so the shade covers the icon and amount, and the
        // tick inside it shows and hides with it.
        var claimed = Rect("Claimed", rect, Vector2.Zero, RungSize);
        Face(claimed, ButtonArt.Flat(new Color(0f, 0f, 0f, 0.55f)));
        Face(Rect("Tick", claimed, Vector2.Zero, new Vector2(120f, 120f)), ButtonArt.Disc(ButtonArt.Go));
        Label(claimed, "✓", 80f, new Vector2(0f, 4f), new Vector2(120f, 120f));
        return rect.SceneObject.Attach(new Item_DailyBonus
        {
            m_ButtonBackground = background,
            m_ClaimedObj = claimed.SceneObject,
            m_Icon = icon,
            m_Amount = amount,
        });
    }
}
