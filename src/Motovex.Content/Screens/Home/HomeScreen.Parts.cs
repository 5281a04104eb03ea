/*
 * Builds the currency bar and the two icon columns of the home screen, and ties them to the
 * manager that runs it. Both methods place rectangles under the safe area and store the pieces the
 * manager needs in its fields, so the manager has to exist before either runs. SideColumns also
 * creates the battle pass widget and returns it, because Build puts it into the same update step
 * as the manager.
 */
using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.UI;
using Motovex.Screens.Home;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens.Home;

public static partial class HomeScreen
{
    /// <summary>Cash, nitro and shield pills along the top, the settings button in the right corner.</summary>
    private static void TopBar(RectTransform safe, FinanceDataSO finance, MainMenuManager home)
    {
        var bar = Band("Currencies", safe, new Vector2(0f, 1f), new Vector2(1f, 1f));
        // Both anchors lie on the top edge, so the band has no height until 140 is set here; the
        // zero width means the parent's full width.
        bar.SizeDelta = new Vector2(0f, 140f);
        bar.AnchoredPosition = new Vector2(0f, -110f);
        bar.SceneObject.AddComponent<Canvas>();
        home.m_FinanceBar = bar.SceneObject.GetComponent<Canvas>();
        // Pills are placed from the bar's centre: cash covers -480 to -120, nitro -90 to 130 and
        // shield 160 to 380. Widening one means moving its neighbours.
        var cash = CurrencyPill(bar, finance, FinanceType.Cash, new Vector2(-300f, 0f), 360f);
        home.m_CashCanvas = cash.SceneObject.AddComponent<Canvas>();
        CurrencyPill(bar, finance, FinanceType.Nitro, new Vector2(20f, 0f), 220f);
        CurrencyPill(bar, finance, FinanceType.Shield, new Vector2(270f, 0f), 220f);
        var settings = Anchored("Settings", bar, new Vector2(1f, 0.5f), new Vector2(120f, 120f), new Vector2(-100f, 0f));
        // Face ignores touches by default, so the button's own face asks for them; the gear on top
        // does not and leaves the tap to the button.
        Face(settings, ButtonArt.Button(ButtonArt.Panel), raycast: true);
        Pressable(settings, home.OnClick_Setting);
        Face(Rect("Gear", settings, new Vector2(0f, 6f), new Vector2(76f, 76f)), GearIcon.Paint());
    }

    /// <summary>Daily bonus and free cash down the left, the coin bonus and the battle pass down the right.</summary>
    private static UIHomeBattlePass SideColumns(RectTransform safe, MainMenuManager home, AssetCatalog catalog, GamePlayDataSO play)
    {
        // Entries in a column are 0.12 of the safe height apart, about 230 units on a height of
        // 1920, which leaves some 20 between boxes 210 high.
        IconButton(safe, "DAILY", HomeIcons.Calendar(), ButtonArt.Go, new Vector2(0f, 0.76f), new Vector2(120f, 0f),
            home.OnClick_DailyReward);
        var free = IconButton(safe, "+300", ButtonArt.PlayIcon(), ButtonArt.Advertisement, new Vector2(0f, 0.64f),
            new Vector2(120f, 0f), home.OnClick_FreeCash);
        home.m_FreeCashAmount = free.Caption;
        var bonus = IconButton(safe, "FREE", ButtonArt.Disc(ButtonArt.Cash, 64), ButtonArt.Panel, new Vector2(1f, 0.76f),
            new Vector2(-120f, 0f), home.OnClick_RewardBonus);
        // The button sits on the disc, so its parent is the rectangle holding both disc and
        // caption; the manager gets the whole entry.
        home.m_ButtonBonus = bonus.Button.Transform.Parent!.SceneObject;
        home.m_TimeBonusText = bonus.Caption;
        bonus.Caption.AutoSize = true;
        bonus.Caption.MinSize = 30f;
        bonus.Caption.MaxSize = 34f;
        ((RectTransform)bonus.Caption.Transform).SizeDelta = new Vector2(200f, 90f);

        // The battle pass shows its progress as the button's caption; the widget hides it below its first level.
        var pass = new UIHomeBattlePass
        {
            UpdateType = HomeUpdate.BattlePass,
            m_GamePlayData = play,
            m_BattlePassDataSO = catalog.Load<BattlePassDataSO>(DataAddresses.BattlePass),
        };
        // The widget comes before its button, which needs its click handler, and the caption
        // exists only afterwards. That is why m_TextAmount is filled late, just before the widget
        // is attached.
        var passButton = IconButton(safe, "PASS", HomeIcons.Star(), ButtonArt.Selected, new Vector2(1f, 0.64f),
            new Vector2(-120f, 0f), pass.OnClick_BattlePass);
        pass.m_TextAmount = passButton.Caption;
        return passButton.Button.Transform.Parent!.SceneObject.Attach(pass);
    }
}
