/*
 * Draws a mock race screen, dims it, and lays a working tutorial step on top. Creation order gives
 * the layering: road and buttons, then the dim sheet, then a bright copy of the nitro button, then
 * the hand and narrator. GameTutorialManager is wired to those last parts and started with one
 * step, after which the frames run outside engine.Within so the overlay can play.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;
using Motovex.Toolkit.UI.Tutorial;

using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Dev;

public static partial class ToolkitPictures
{
    /// <summary>The tutorial overlay pointing at the nitro button of the race, its narrator beside it.</summary>
    public static void Tutorial(Engine.Engine engine, Action<int> runFrames)
    {
        engine.Within(() =>
        {
            var screen = Overlay(engine, Color.FromHex("#4CAF50"));
            var road = Rect("Road", screen, new Vector2(0f, -100f), new Vector2(620f, 2200f));
            Face(road, ButtonArt.Flat(Color.FromHex("#5A5E6C")));
            // Dashes sit every 300 from -900 to 900 and are 150 long, so dash and gap are equal.
            for (var i = 0; i < 7; i++)
                Face(Rect($"Dash{i}", road, new Vector2(0f, -900f + i * 300f), new Vector2(26f, 150f)), ButtonArt.Flat(Color.White));
            Label(screen, "2ND", 120f, new Vector2(-370f, 800f), new Vector2(300f, 160f));
            Round(screen, "NITRO", ButtonArt.Selected, new Vector2(-380f, -760f));
            Round(screen, "SHIELD", ButtonArt.Go, new Vector2(380f, -760f));
            var dim = Rect("Dim", screen, Vector2.Zero, Vector2.Zero);
            Stretch(dim);
            dim.SceneObject.AddComponent<Image>().Color = new Color(0.02f, 0.03f, 0.1f, 0.72f);
            // A second nitro button at the same spot as the first, made after the dim sheet so
            // that it shows undimmed. Move both together, or the dark one will peep out.
            var focus = Round(screen, "NITRO", ButtonArt.Selected, new Vector2(-380f, -760f));
            var ring = Rect("Ring", focus, Vector2.Zero, new Vector2(300f, 300f));
            Face(ring, ButtonArt.Disc(Color.White), Color.White with { A = 0.25f });
            // The ring is added after the caption that Round made, so it has to go first among the
            // siblings to lie beneath that text.
            ring.SetAsFirstSibling();

            var hand = Rect("Hand", screen, Vector2.Zero, new Vector2(160f, 160f));
            var picture = Rect("HandPicture", hand, Vector2.Zero, new Vector2(130f, 130f));
            Face(picture, ButtonArt.PlayIcon(96));
            // A quarter turn clockwise. It is applied to the picture and not to its parent, so the
            // hand's own rotation stays free for the manager.
            picture.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
            var box = Rect("Narrator", screen, Vector2.Zero, new Vector2(820f, 260f));
            Face(box, ButtonArt.Flat(ButtonArt.Panel));
            Face(Rect("Avatar", box, new Vector2(-320f, 0f), new Vector2(170f, 170f)), ButtonArt.Disc(ButtonArt.Advertisement));
            Label(box, "!", 110f, new Vector2(-320f, 0f), new Vector2(170f, 170f));
            // Left empty because the words come from the step's content, through the narrator's
            // text reference.
            var line = Label(box, "", 50f, new Vector2(90f, 0f), new Vector2(580f, 220f));
            line.Wrap = true;

            var manager = screen.SceneObject.AddComponent<GameTutorialManager>();
            var narrator = box.SceneObject.AddComponent<NarratorAnimation>();
            (narrator.rect, narrator.text) = (box, line);
            (manager.m_NarratorAnimation, manager.m_Hand, manager.m_GraphicHand) = (narrator, hand, picture);
            // Activated last, once the narrator, hand and picture are assigned, since the step is
            // shown through them. The focus and the click use the same point, so change posFocus
            // and posClick together.
            manager.OnActive(new TutorialStep
            {
                content = "TAP NITRO FOR A BURST OF SPEED!",
                typeFocus = TypeFocus.GameItem,
                posContent = new Vector2(0.5f, 0.36f),
                posFocus = new Vector2(0.148f, 0.2f),
                focusData = [new FocusData { posClick = new Vector2(0.148f, 0.2f), clickSize = 200f }],
            });
        });
        // Counted in frames, not seconds; the picture is whatever the overlay shows 45 frames
        // after activation.
        runFrames(45);
    }

    /// <summary>A round action button of the race with its caption below.</summary>
    private static RectTransform Round(RectTransform parent, string caption, Color colour, Vector2 at)
    {
        // The caption is also the object's name, so the two nitro buttons share one name under the
        // same parent, and a lookup by name could not tell them apart.
        var rect = Rect(caption, parent, at, new Vector2(220f, 220f));
        Face(rect, ButtonArt.Disc(colour, 160));
        // The disc reaches 110 below its centre and the caption box starts at 115, which leaves a
        // gap of 5. A larger disc needs a lower caption.
        Label(rect, caption, 44f, new Vector2(0f, -150f), new Vector2(300f, 70f));
        return rect;
    }
}
