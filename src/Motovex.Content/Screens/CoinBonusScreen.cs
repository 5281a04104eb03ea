/*
 * Builds the coin bonus popup and connects it to PopupRewardBonusManager, which receives the
 * amount, the wait text and both claim groups. The manager is attached once those exist, and the
 * buttons follow because their handlers call it. Both claims check the same claimButton, so one
 * state opens or blocks them together.
 */
using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Screens.Bonuses;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>The coin bonus: a pile of coins with its amount, the wait or the claim, and the doubled claim.</summary>
public static class CoinBonusScreen
{
    public const string Address = "screens/PopupRewardBonus";
    private const float Width = 900f;

    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("PopupRewardBonus", catalog.Load<PopupRewardBonusController>(ScreenAddresses.Controller<PopupRewardBonusController>()));
        // Goes with the onKeyBack subscription below, which sends the back key to OnClick_Back.
        frame.Listener.overriderOnKeyBack = true;
        var panel = Panel(frame.Column, "COIN BONUS", new Vector2(0f, 40f), new Vector2(Width, 1040f));
        frame.PopIn(panel);
        var glow = Rect("Glow", panel, new Vector2(0f, 220f), new Vector2(420f, 420f));
        Face(glow, ButtonArt.Disc(ButtonArt.Selected), ButtonArt.Selected with { A = 0.25f });
        Face(Rect("Coin", panel, new Vector2(0f, 230f), new Vector2(250f, 250f)), ButtonArt.Disc(ButtonArt.Cash));
        var cash = Label(panel, "", 100f, new Vector2(0f, 30f), new Vector2(600f, 130f), ButtonArt.Cash);
        // The wait stands in the middle of the room that the claim and the doubled claim take when ready.
        var time = Label(panel, "", 72f, new Vector2(0f, -255f), new Vector2(Width - 2 * Margin, 170f));
        time.RichText = true;
        var claimGroup = Rect("ClaimGroup", panel, new Vector2(0f, -170f), new Vector2(620f, 190f));
        // Serves as a shared state, not as the visible button: the tap animation holds it, and
        // both press handlers read it.
        var claimButton = claimGroup.SceneObject.AddComponent<Button>();
        var tap = claimGroup.SceneObject.Attach(new TapToContinueAnimation { m_Button = claimButton });
        // The claim spans -75 to -265 and this row -285 to -435; together their middle is -255,
        // where the wait text stands.
        var x2 = Rect("X2", panel, new Vector2(0f, -360f), new Vector2(Width, 150f));
        var manager = frame.Root.Attach(new PopupRewardBonusManager
        {
            m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData),
            m_FinanceData = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData),
            m_CoinBonus = catalog.Load<CoinBonusDataSO>(DataAddresses.CoinBonus),
            m_CashText = cash,
            m_Time = time,
            m_TapToClaim = tap,
            m_X2Reward = x2.SceneObject,
            CloseSelf = frame.Listener.Close,
        });
        var claim = Button(claimGroup, "CLAIM", ButtonArt.Go, Vector2.Zero, new Vector2(600f, 190f), () =>
        {
            // The visible button is a separate child, so without this check it would still claim
            // while claimButton is disabled.
            if (claimButton.Interactable)
                manager.OnClick_Claim();
        }, 88f);
        tap.m_TextRect = claim.Transform;
        AdButton(x2, "CLAIM x2", Vector2.Zero, new Vector2(460f, 130f), () =>
        {
            if (claimButton.Interactable)
                manager.OnClick_ClaimX2();
        }, 50f);
        // Takes the same route as the back key, through the manager, which closes the popup by
        // CloseSelf.
        CloseButton(panel, manager.OnClick_Back);
        frame.Listener.onKeyBack += manager.OnClick_Back;
        frame.Listener.onActive += manager.OnActive;
        frame.Listener.onClosed += manager.OnClosed;
        return frame.Root;
    }
}
