using System.Numerics;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Screens.Home;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.HomeParts;

namespace Motovex.Content.Screens.Home;

public static partial class HomeScreen
{
    private static readonly Color NitroColour = Color.FromHex("#FF7A1A");

    /// <summary>Cash, nitro and shield pills along the top, the settings button in the right corner.</summary>
    private static void TopBar(RectTransform safe, FinanceDataSO finance, MainMenuManager home)
    {
        var bar = Band("Currencies", safe, new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.SizeDelta = new Vector2(0f, 140f);
        bar.AnchoredPosition = new Vector2(0f, -110f);
        bar.SceneObject.AddComponent<Canvas>();
        home.m_FinanceBar = bar.SceneObject.GetComponent<Canvas>();
        var cash = Pill(bar, finance, FinanceType.Cash, ButtonArt.Cash, new Vector2(-300f, 0f), 360f);
        home.m_CashCanvas = cash.SceneObject.AddComponent<Canvas>();
        Pill(bar, finance, FinanceType.Nitro, NitroColour, new Vector2(20f, 0f), 220f);
        Pill(bar, finance, FinanceType.Shield, ButtonArt.Selected, new Vector2(270f, 0f), 220f);
        Button(bar, "II", ButtonArt.Panel, new Vector2(1f, 0.5f), new Vector2(120f, 120f), new Vector2(-100f, 0f),
            home.OnClick_Setting, 48f);
    }

    private static RectTransform Pill(RectTransform bar, FinanceDataSO finance, FinanceType type, Color colour, Vector2 at, float width)
    {
        var pill = Rect(type.ToString(), bar, new Vector2(0.5f, 0.5f), new Vector2(width, 96f), at);
        Face(pill, ButtonArt.Flat(ButtonArt.Inset), Color.White with { A = 0.9f });
        Face(Rect("Coin", pill, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(44f, 0f)), ButtonArt.Disc(colour, 96));
        var amount = Text(pill, "0", 52f, new Vector2(0.5f, 0.5f), new Vector2(width - 110f, 80f), new Vector2(40f, 0f));
        amount.SceneObject.Attach(new CurrencyLabel { m_FinanceData = finance, m_Type = type, m_Text = amount });
        return pill;
    }

    /// <summary>Daily bonus and free cash down the left, the coin bonus and the battle pass down the right.</summary>
    private static void SideColumns(RectTransform safe, MainMenuManager home)
    {
        IconButton(safe, "DAILY", ButtonArt.Disc(Color.White, 64), ButtonArt.Go, new Vector2(0f, 0.76f), new Vector2(120f, 0f),
            home.OnClick_DailyReward);
        var free = IconButton(safe, "+300", ButtonArt.PlayIcon(), ButtonArt.Advertisement, new Vector2(0f, 0.64f),
            new Vector2(120f, 0f), home.OnClick_FreeCash);
        home.m_FreeCashAmount = free.Caption;
        var bonus = IconButton(safe, "FREE", ButtonArt.Disc(ButtonArt.Cash, 64), ButtonArt.Panel, new Vector2(1f, 0.76f),
            new Vector2(-120f, 0f), home.OnClick_RewardBonus);
        home.m_ButtonBonus = bonus.Button.Transform.Parent!.SceneObject;
        home.m_TimeBonusText = bonus.Caption;
        bonus.Caption.AutoSize = true;
        bonus.Caption.MinSize = 30f;
        bonus.Caption.MaxSize = 34f;
        ((RectTransform)bonus.Caption.Transform).SizeDelta = new Vector2(200f, 90f);
    }
}
