/*
 * Stages a cash reward in two phases and stops the clock while its coins are in the air. The first
 * engine.Within builds the screen and starts the appearance, runFor lets that finish, a second
 * Within starts the disappearance, and a last short run leaves the coins mid-flight.
 * BuildCashReward supplies the animated object, and a RewardLocation on the cash counter marks
 * where cash belongs.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.UI;

using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Dev;

public static partial class ToolkitPictures
{
    private const int CoinCount = 8;

    // Seconds after the claim at which the picture is taken.
    private const double CoinsHalfway = 0.45;

    /// <summary>A cash reward that has counted up and burst into coins flying to the cash counter, caught mid-flight.</summary>
    public static void RewardFlyIn(Engine.Engine engine, Action<double> runFor)
    {
        // Declared outside the lambda because the later steps need the same animation. The cash!
        // below relies on engine.Within having run its action before it returns.
        RewardCashItemAnimation? cash = null;
        engine.Within(() =>
        {
            var screen = Overlay(engine, Night);
            var counter = CashCounter(screen, new Vector2(-250f, 860f), "12,500");
            // Nothing here hands the counter to the animation directly; this component, with its
            // Cash type matching the reward's item type, is the link between them.
            var location = counter.SceneObject.AddComponent<RewardLocation>();
            (location.m_Type, location.m_Graphic) = (RewardLocation.LocationType.Cash, counter);
            var panel = Panel(screen, "YOU WON!", new Vector2(0f, -60f), new Vector2(900f, 900f));
            var glow = Rect("Glow", panel, new Vector2(0f, 60f), new Vector2(600f, 600f));
            Face(glow, ButtonArt.Disc(ButtonArt.Selected), ButtonArt.Selected with { A = 0.3f });
            Label(panel, "+2,500", 110f, new Vector2(0f, 40f), new Vector2(700f, 160f), ButtonArt.Cash);
            for (var i = 0; i < 6; i++)
            {
                // Six sparks stand 60 degrees apart, turned by 0.4 radians, on an ellipse centred
                // 60 above the panel's centre. For i = 0 that gives roughly (276, 161).
                var angle = i * MathF.PI / 3f + 0.4f;
                var spark = Rect($"Spark{i}", panel, new Vector2(MathF.Cos(angle) * 300f, 60f + MathF.Sin(angle) * 260f), new Vector2(36f, 36f));
                Face(spark, ButtonArt.Disc(Color.White), Color.White with { A = 0.85f });
            }
            Button(panel, "CLAIM", ButtonArt.Go, new Vector2(0f, -330f), new Vector2(520f, 170f), () => { }, 80f);
            // Serves as both start and end of the appearance, so the reward counts up in place
            // over the panel.
            var slot = Rect("Slot", panel, new Vector2(0f, 80f), new Vector2(10f, 10f));
            cash = BuildCashReward(screen);
            cash.Appear(new RewardItemAnimation.Data
            {
                appearData = new RewardItemAnimation.AppearData
                {
                    itemType = ItemType.Cash,
                    amount = 2500,
                    startTransform = slot,
                    endTransform = slot,
                    parent = screen,
                    ignoreMoveStart = true,
                },
            });
        });
        // By the game's clock: the count-up ends, and the first coins are halfway to the counter while the last pop out.
        runFor(cash!.GetDurationAppear() + 0.3);
        // Must follow the run above: started sooner, it would cut into the count-up. The 0.3
        // seconds added there leave a short pause on the full amount.
        engine.Within(() => cash.Disappear(false, null));
        runFor(CoinsHalfway);
    }

    private static RewardCashItemAnimation BuildCashReward(RectTransform screen)
    {
        var root = Rect("CashReward", screen, Vector2.Zero, Vector2.Zero);
        // Item and the coins are siblings under the root, so moving or scaling Item does not carry
        // the coins along.
        var item = Rect("Item", root, Vector2.Zero, new Vector2(300f, 300f));
        Face(Rect("Pile", item, new Vector2(0f, 40f), new Vector2(240f, 240f)), ButtonArt.Disc(ButtonArt.Cash));
        var amount = Label(item, "", 92f, new Vector2(0f, -120f), new Vector2(420f, 120f));
        var animation = root.SceneObject.AddComponent<RewardCashItemAnimation>();
        (animation.m_ItemTransform, animation.m_Amount, animation.m_EndDuration) = (item, amount, 0.7f);
        // The array and the loop share CoinCount, so no slot is left null when the animation is
        // returned.
        animation.m_Coin = new Transform[CoinCount];
        var coin = ButtonArt.Disc(ButtonArt.Cash);
        for (var i = 0; i < CoinCount; i++)
        {
            var rect = Rect($"Coin{i}", root, Vector2.Zero, new Vector2(110f, 110f));
            Face(rect, coin);
            animation.m_Coin[i] = rect;
        }
        return animation;
    }
}
