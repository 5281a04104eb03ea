/*
 * Fills the upgrade view and connects it to its UpgradeManager. The local Row builds one stat row
 * round an UpgradeOptionView, and the three views go into the manager's fields. Build passes the
 * returned rectangles and shares on to TopDesignRoom, which spreads the rows in a taller window.
 */
using System.Numerics;
using Motovex.Data.Model.Finance;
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
    /// Three stat rows, each with its level bar, price and upgrade button, and the advertised cash bonus. They fit in
    /// 700 units, the least the view has: a short wide window with the banner under it.
    /// </summary>
    private static (RectTransform Part, float Share)[] UpgradeRows(RectTransform view, UpgradeManager upgrade, FinanceDataSO finance)
    {
        // The offset y runs from the view's top edge to the middle of the row, so it is negative.
        UpgradeOptionView Row(string caption, float y)
        {
            var row = Anchored(caption, view, new Vector2(0.5f, 1f), new Vector2(1000f, 160f), new Vector2(0f, y));
            Face(row, ButtonArt.Flat(ButtonArt.Panel));
            var label = Label(Anchored("Label", row, new Vector2(0f, 0.5f), new Vector2(320f, 70f), new Vector2(190f, 30f)), caption, 44f);
            label.Alignment = TextAlignment.Left;
            var track = Anchored("Track", row, new Vector2(0f, 0.5f), new Vector2(460f, 34f), new Vector2(270f, -35f));
            Face(track, ButtonArt.Flat(ButtonArt.Inset));
            // The fill always covers the whole track; its horizontal fill amount, not its size,
            // shows the level.
            var bar = Face(Band("Fill", track, Vector2.Zero, Vector2.One), ButtonArt.Flat(ButtonArt.Selected));
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            var level = Label(Anchored("Label", row, new Vector2(0.5f, 0.5f), new Vector2(160f, 60f), new Vector2(40f, 30f)), "", 40f, Color.FromHex("#9FB4FF"));
            // Attached before the button exists, because the button's click handler is a method of
            // this view. The price, button and full mark are made later and set on it below.
            var option = row.SceneObject.Attach(new UpgradeOptionView { m_FinanceData = finance, m_Fill = bar, m_LevelAmount = level });
            // The button's own caption stays empty: the price is a separate label, moved right to
            // leave room for the coin.
            var buy = Button(Anchored("", row, new Vector2(1f, 0.5f), new Vector2(260f, 130f), new Vector2(-160f, 0f)), "", ButtonArt.Go, option.OnClick_Upgrade, 44f);
            Face(Anchored("Cash", buy.Transform, new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(50f, 8f)), ButtonArt.Disc(ButtonArt.Cash, 64));
            option.m_Price = Label(Anchored("Label", buy.Transform, new Vector2(0.5f, 0.5f), new Vector2(170f, 70f), new Vector2(28f, 8f)), "", 44f);
            option.m_ButtonUpgrade = buy.SceneObject;
            // Has the same anchor and offset as the buy button, so it takes the button's place
            // once the stat is full.
            option.m_IsFullObject = Label(Anchored("Label", row, new Vector2(1f, 0.5f), new Vector2(260f, 90f), new Vector2(-160f, 0f)), "MAX", 48f, ButtonArt.Cash).SceneObject;
            return option;
        }
        // Rows 160 high stand 175 apart, which leaves gaps of 15.
        upgrade.optionViewMaxSpeed = Row("SPEED", -110f);
        upgrade.optionViewAcceleration = Row("ACCEL", -285f);
        upgrade.optionViewHandling = Row("HANDLING", -460f);
        // Hangs from the bottom edge, unlike the rows. In a view of 700 the last row ends 540
        // below the top and this button starts at 550, so moving either by more than 10 makes them
        // touch.
        AdButton(Anchored("Bonus", view, new Vector2(0.5f, 0f), new Vector2(560f, 130f), new Vector2(0f, 85f)),
            "+" + UpgradeManager.BonusCash + " CASH", upgrade.OnClick_WatchRewardedAds, 52f);

        // In a tall window the rows share the extra room out evenly: above each, and between the last and the bonus.
        return [(Part(upgrade.optionViewMaxSpeed), 0.25f), (Part(upgrade.optionViewAcceleration), 0.5f), (Part(upgrade.optionViewHandling), 0.75f)];
    }

    /// <summary>
    /// The cast holds because each option view is attached to a row that Anchored made with a
    /// RectTransform; a plain Transform would throw.
    /// </summary>
    private static RectTransform Part(Component component) => (RectTransform)component.Transform;
}
