/*
 * Checks how an upgrade row draws its level and answers its upgrade button, once when the purchase
 * reaches the last level and once when cash falls short. Each test gets its row from Row, tied to
 * the finance data of that test's own game, then sets cash, level and cost, presses, and reads the
 * row back.
 */
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Screens.Garage;

namespace Motovex.Screens.Tests.Garage;

public sealed class UpgradeRowTests : IDisposable
{
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    private UpgradeOptionView Row() => game.Within(() =>
    {
        var row = new SceneObject("Row", game.Root, withRectTransform: true);
        SceneObject Child(string name) => new(name, row.Transform, withRectTransform: true);
        return row.Attach(new UpgradeOptionView
        {
            m_FinanceData = game.Finance,
            m_Fill = Child("Fill").AddComponent<Image>(),
            m_LevelAmount = Child("Level").AddComponent<TextLabel>(),
            m_Price = Child("Price").AddComponent<TextLabel>(),
            m_ButtonUpgrade = Child("Upgrade"),
            m_IsFullObject = Child("Full"),
        });
    });

    [Fact]
    public void The_last_paid_level_fills_the_bar_and_swaps_the_button_for_the_full_marker()
    {
        var row = Row();
        var levels = new List<int>();
        game.Cash = 500;
        game.Within(() =>
        {
            row.OnUpgrade = levels.Add;
            row.SetLevel(7);
            row.SetCost(300);
        });
        // Level 7 of 8 fills 7 / 8 = 0.875 of the bar, and the button still shows.
        Assert.Equal((0.875f, "<color=#ffffff>7</color>/8", true, false),
            game.Within(() => (row.m_Fill!.FillAmount, row.m_LevelAmount!.Text, row.m_ButtonUpgrade!.ActiveSelf, row.m_IsFullObject!.ActiveSelf)));

        // The first press pays 300 out of 500 and reports level 8; the second must neither charge
        // again nor call OnUpgrade again.
        game.Within(row.OnClick_Upgrade);
        game.Within(row.OnClick_Upgrade);

        Assert.Equal([8], levels);
        Assert.Equal(200, game.Cash);
        Assert.Equal((1f, "<color=#ffffff>8/8", false, true),
            game.Within(() => (row.m_Fill!.FillAmount, row.m_LevelAmount!.Text, row.m_ButtonUpgrade!.ActiveSelf, row.m_IsFullObject!.ActiveSelf)));
    }

    [Fact]
    public void A_short_stock_shows_the_toast_and_changes_neither_level_nor_cash()
    {
        var row = Row();
        // One short of the cost of 50, so the press has to be refused.
        game.Cash = 49;
        game.Within(() =>
        {
            row.SetLevel(0);
            row.SetCost(50);
            row.OnClick_Upgrade();
        });
        Assert.Equal((0, 49), (row.currentLevel, game.Cash));
        Assert.Equal(["钱不够"], game.Toasts);
    }
}
