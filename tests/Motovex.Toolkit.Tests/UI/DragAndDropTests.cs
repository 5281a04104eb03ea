/*
 * Drags a token across a board with two slots, using real pointer input, and checks where it ends
 * up. `Board` lays out the elements and attaches the manipulator, and each test supplies the
 * callback that accepts or refuses a drop. `DragBy` performs one whole drag, after which the test
 * compares the offers made and the token's final position.
 */
using System.Numerics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI.DragAndDrop;

namespace Motovex.Toolkit.Tests.UI;

public sealed class DragAndDropTests
{
    private sealed class Board
    {
        /// <summary>
        /// `onChange` receives the dragged label and the slot's name, and its result decides
        /// whether the token stays.
        /// </summary>
        public Board(ToolkitScene scene, Func<TextLabel?, string, bool> onChange)
        {
            Scene = scene;
            var rootRect = scene.Rect("Board", new Vector2(540f, 960f), new Vector2(1080f, 1920f));
            Root = scene.Add<UiElement>(rootRect);
            // Positions are offsets from the board's centre, which is the canvas centre (540,
            // 960). The token therefore rests at canvas point (540, 360).
            Token = Element("Token", new Vector2(0f, -600f), new Vector2(200f, 120f), rootRect, label: "NITRO");
            Left = Element("LeftSlot", new Vector2(-300f, 300f), new Vector2(240f, 160f), rootRect, slot: true);
            Right = Element("RightSlot", new Vector2(300f, 300f), new Vector2(240f, 160f), rootRect, slot: true);
            Label = Element("Floating", Vector2.Zero, new Vector2(10f, 10f), rootRect, label: "");
            scene.Within(() =>
            {
                // The floating label starts hidden, so it is seen half way only if the drag itself
                // shows it.
                Label.display = false;
                Manipulator = new DragAndDropManipulator(Token, Label, Root, onChange);
            });
            scene.Frames(1);
        }

        public ToolkitScene Scene { get; }

        public UiElement Root { get; }

        public UiElement Token { get; }

        public UiElement Left { get; }

        public UiElement Right { get; }

        public UiElement Label { get; }

        public DragAndDropManipulator? Manipulator { get; private set; }

        /// <summary>Drags the token from its centre by a canvas offset, checking the floating label half way.</summary>
        public string DragBy(Vector2 offset)
        {
            // This is the token's resting place in pixels, (270, 180). The method picks the token
            // up only while it is there, so use it before a drop has moved it.
            var from = ToolkitScene.Pixel(new Vector2(540f, 360f));
            var to = from + ToolkitScene.Pixel(offset);
            Scene.Host.PointerDown(from);
            Scene.Frames(1);
            var shownText = "";
            // The way is split into six moves with a frame after each, so the drag passes through
            // points between and does not jump. The label is read at the third, with the button
            // still held.
            for (var i = 1; i <= 6; i++)
            {
                Scene.Host.PointerMove(Vector2.Lerp(from, to, i / 6f));
                Scene.Frames(1);
                if (i == 3)
                    shownText = Label.display ? Label.GetComponent<TextLabel>()!.Text : "(hidden)";
            }
            Scene.Host.PointerUp(to);
            Scene.Frames(1);
            return shownText;
        }

        private UiElement Element(string name, Vector2 at, Vector2 size, RectTransform parent, bool slot = false, string? label = null)
        {
            var rect = Scene.Rect(name, at, size, parent);
            return Scene.Within(() =>
            {
                // An empty text still gets a `TextLabel`, which the floating label needs to show
                // the token's text. Only null gives an image.
                if (label is null)
                    rect.SceneObject.AddComponent<Image>();
                else
                    rect.SceneObject.AddComponent<TextLabel>().Text = label;
                var element = rect.SceneObject.AddComponent<UiElement>();
                // The class marks an element as a place to drop on, and the token and the floating
                // label do not get it.
                if (slot)
                    element.AddToClassList(DragAndDropManipulator.SlotClass);
                return element;
            });
        }
    }

    [Fact]
    public void A_drop_on_a_slot_offers_its_name_and_an_accepted_drop_stays_where_it_fell()
    {
        using var scene = new ToolkitScene();
        var offered = new List<string>();
        var board = new Board(scene, (label, slot) =>
        {
            offered.Add($"{label?.Text} on {slot}");
            return true;
        });
        // From (0, -600) this offset leads to (300, 300), the exact centre of the right slot.
        var shown = board.DragBy(new Vector2(300f, 900f));
        Assert.Equal("NITRO", shown);
        Assert.Equal(["NITRO on RightSlot"], offered);
        Assert.Equal(new Vector2(300f, 300f), board.Token.RectTransform.AnchoredPosition);
        Assert.False(board.Label.display || board.Token.ClassListContains(DragAndDropManipulator.DraggingClass));
    }

    /// <summary>
    /// The first offset ends at (0, -300), well below the slots, whose lower edges are at 220, so
    /// nothing is offered. The second reaches the right slot and is refused. Both must bring the
    /// token back.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, false)]
    [InlineData(300f, 900f, true)]
    public void A_missed_or_refused_drop_goes_back_to_its_start(float x, float y, bool overSlot)
    {
        using var scene = new ToolkitScene();
        var offers = 0;
        var board = new Board(scene, (_, _) =>
        {
            offers++;
            return false;
        });
        board.DragBy(new Vector2(x, y));
        // The number of offers tells the two cases apart: none for a miss and exactly one for a
        // refusal.
        Assert.Equal((overSlot ? 1 : 0, new Vector2(0f, -600f)), (offers, board.Token.RectTransform.AnchoredPosition));
        // The drag is over, so the manipulator must no longer be enabled.
        Assert.False(board.Manipulator!.enabled);
    }
}
