using System.Numerics;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Screens.Garage;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.HomeParts;

namespace Motovex.Content.Screens.Garage;

public static partial class GarageScreen
{
    /// <summary>Three stat rows, each with its level bar, price and upgrade button, and the advertised cash bonus.</summary>
    private static void UpgradeRows(RectTransform view, UpgradeManager upgrade, FinanceDataSO finance)
    {
        UpgradeOptionView Row(string caption, float y)
        {
            var row = Rect(caption, view, new Vector2(0.5f, 1f), new Vector2(1000f, 170f), new Vector2(0f, y));
            Face(row, ButtonArt.Flat(ButtonArt.Panel));
            var label = Text(row, caption, 44f, new Vector2(0f, 0.5f), new Vector2(320f, 70f), new Vector2(190f, 30f));
            label.Alignment = TextAlignment.Left;
            var track = Rect("Track", row, new Vector2(0f, 0.5f), new Vector2(460f, 34f), new Vector2(270f, -35f));
            Face(track, ButtonArt.Flat(ButtonArt.Inset));
            var bar = Face(Band("Fill", track, Vector2.Zero, Vector2.One), ButtonArt.Flat(ButtonArt.Selected));
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            var level = Text(row, "", 40f, new Vector2(0.5f, 0.5f), new Vector2(160f, 60f), new Vector2(40f, 30f), Color.FromHex("#9FB4FF"));
            var option = row.SceneObject.Attach(new UpgradeOptionView { m_FinanceData = finance, m_Fill = bar, m_LevelAmount = level });
            var buy = Button(row, "", ButtonArt.Go, new Vector2(1f, 0.5f), new Vector2(260f, 130f), new Vector2(-160f, 0f),
                option.OnClick_Upgrade, 44f);
            Face(Rect("Cash", buy.Transform, new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(50f, 8f)), ButtonArt.Disc(ButtonArt.Cash, 64));
            option.m_Price = Text(buy.Transform, "", 44f, new Vector2(0.5f, 0.5f), new Vector2(170f, 70f), new Vector2(28f, 8f));
            option.m_ButtonUpgrade = buy.SceneObject;
            option.m_IsFullObject = Text(row, "MAX", 48f, new Vector2(1f, 0.5f), new Vector2(260f, 90f), new Vector2(-160f, 0f),
                ButtonArt.Cash).SceneObject;
            return option;
        }
        upgrade.optionViewMaxSpeed = Row("SPEED", -140f);
        upgrade.optionViewAcceleration = Row("ACCEL", -330f);
        upgrade.optionViewHandling = Row("HANDLING", -520f);
        var bonus = Rect("Bonus", view, new Vector2(0.5f, 0f), new Vector2(560f, 140f), new Vector2(0f, 110f));
        Face(bonus, ButtonArt.Button(ButtonArt.Advertisement), hit: true);
        bonus.SceneObject.AddComponent<UIButton>().onClick.AddListener(upgrade.OnClick_WatchRewardedAds);
        Face(Rect("Play", bonus, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(70f, 8f)), ButtonArt.PlayIcon());
        Text(bonus, "+" + UpgradeManager.BonusCash + " CASH", 52f, new Vector2(0.5f, 0.5f), new Vector2(420f, 90f), new Vector2(40f, 8f));
    }
}
