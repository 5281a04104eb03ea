/*
 * Fills an overlay with an arc of coins, a three-row list and loose buttons, as a still picture of
 * the toolkit's controls. Parents are made first, and both layout components are attached before
 * the children they arrange. The other builders wrap their work in engine.Within and run frames
 * themselves; this one does neither, so both are left to its caller.
 */
using System.Numerics;
using Motovex.Toolkit.UI;

using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Dev;

public static partial class ToolkitPictures
{
    /// <summary>Every button look of the game, a radial ring of rewards and a stacked list.</summary>
    public static void ButtonsAndLayouts(Engine.Engine engine)
    {
        var screen = Overlay(engine, Night);
        CashCounter(screen, new Vector2(300f, 860f), "12,500");
        var rewards = Panel(screen, "REWARDS", new Vector2(0f, 380f), new Vector2(960f, 640f));
        // The ring's centre lies 1550 below the panel's, far outside its 640 height, so a distance
        // of 1700 brings the coins back to about 150 above the panel's centre. Change the two
        // numbers together.
        var ring = Rect("Ring", rewards, new Vector2(0f, -1550f), new Vector2(10f, 10f));
        var radial = ring.SceneObject.AddComponent<RadialLayoutGroup>();
        (radial.m_MaxGroup, radial.m_distanceToCenter, radial.m_OffsetDistance, radial.m_spacing, radial.m_startAngle) = (2, 1700f, 200f, 190f, 90f);
        radial.m_OffsetMember = 0;
        var coin = ButtonArt.Disc(ButtonArt.Cash);
        for (var i = 0; i < 9; i++)
        {
            // Coins start at zero because the radial group on their parent places them.
            var token = Rect($"Coin{i}", ring, Vector2.Zero, new Vector2(160f, 160f));
            Face(token, coin);
            Label(token, $"{(i + 1) * 50}", 44f, new Vector2(0f, -2f), new Vector2(160f, 60f));
        }
        var close = Rect("Close", rewards, new Vector2(440f, 280f), new Vector2(120f, 130f));
        Face(close, ButtonArt.Button(ButtonArt.Close));
        Label(close, "X", 64f, new Vector2(0f, 8f), close.SizeDelta);

        var list = Rect("List", screen, new Vector2(0f, -240f), new Vector2(960f, 520f));
        var sort = list.SceneObject.AddComponent<VerticalSortContent>();
        sort.m_Content = list;
        (sort.m_Padding, sort.m_Spacing) = (new Vector2(0f, 0f), 24f);
        // Three rows of 150 with two gaps of 24 take 498 of the list's 520 height; a fourth
        // caption would overflow it and also get the ad button below.
        string[] captions = ["DAILY BONUS", "BATTLE PASS", "LUCKY SPIN"];
        for (var i = 0; i < captions.Length; i++)
        {
            var row = Rect(captions[i], list, Vector2.Zero, new Vector2(940f, 150f));
            Face(row, ButtonArt.Flat(ButtonArt.Inset));
            Label(row, captions[i], 50f, new Vector2(-170f, 0f), new Vector2(560f, 120f));
            if (i == 0)
                Button(row, "CLAIM", ButtonArt.Go, new Vector2(300f, 0f), new Vector2(280f, 124f), () => { }, 50f);
            else if (i == 1)
                Button(row, "OPEN", ButtonArt.Selected, new Vector2(300f, 0f), new Vector2(280f, 124f), () => { }, 50f);
            else
                AdButton(row, "SPIN", new Vector2(300f, 0f), new Vector2(280f, 124f), () => { }, 50f);
            sort.AddChildRect(row);
        }
        // Comes after the loop so that the layout is asked for with every row registered.
        sort.SetDirty();
        AdButton(screen, "x2", new Vector2(-250f, -850f), new Vector2(360f, 150f), () => { }, 64f);
        Button(screen, "PLAY", ButtonArt.Go, new Vector2(0f, -640f), new Vector2(660f, 200f), () => { }, 96f);
        Button(screen, "NO, THANKS", ButtonArt.Panel, new Vector2(250f, -850f), new Vector2(360f, 150f), () => { }, 44f);
    }
}
