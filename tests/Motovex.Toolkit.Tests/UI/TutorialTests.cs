/*
 * Checks the tutorial overlay: a hand that points at spots to tap, a narrator box that slides in
 * and out, and the callbacks of a step. MakeOverlay builds the rectangles and wires the narrator
 * to the manager; each test then starts a step with OnActive and plays the player by calling
 * OnPointClick or OnClickShield. Positions are read from anchors, which are fractions of the
 * parent, so 0.5 is the middle. Time has to be advanced between calls, because the narrator's
 * slide runs over several frames.
 */
using System.Numerics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI.Tutorial;

namespace Motovex.Toolkit.Tests.UI;

public sealed class TutorialTests
{
    private static GameTutorialManager MakeOverlay(ToolkitScene scene) => scene.Within(() =>
    {
        var screen = scene.Rect("Tutorial", new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        // Anchors from zero to one with no size delta or offset stretch the overlay over its
        // parent, so the anchors of its children read as fractions of that area.
        screen.AnchorMin = Vector2.Zero;
        screen.AnchorMax = Vector2.One;
        screen.SizeDelta = Vector2.Zero;
        screen.AnchoredPosition = Vector2.Zero;
        var hand = scene.Rect("Hand", Vector2.Zero, new Vector2(100f, 100f), screen);
        var picture = scene.Rect("HandPicture", Vector2.Zero, new Vector2(100f, 100f), hand);
        var box = scene.Rect("Narrator", Vector2.Zero, new Vector2(600f, 200f), screen);
        var manager = screen.SceneObject.AddComponent<GameTutorialManager>();
        var narrator = box.SceneObject.AddComponent<NarratorAnimation>();
        narrator.rect = box;
        narrator.text = box.SceneObject.AddComponent<TextLabel>();
        // This link tells the manager that the narrator has left. The first test relies on it, as
        // its step completes after the slide out.
        narrator.onCompleteOut.AddListener(manager.OnNarratorOutComplete);
        (manager.m_NarratorAnimation, manager.m_Hand, manager.m_GraphicHand) = (narrator, hand, picture);
        return manager;
    });

    [Fact]
    public void A_two_spot_item_step_moves_the_hand_on_each_tap_and_ends_after_the_narrator_leaves()
    {
        using var scene = new ToolkitScene();
        var overlay = MakeOverlay(scene);
        var calls = new List<string>();
        var step = new TutorialStep
        {
            content = "TAP THE NITRO",
            typeFocus = TypeFocus.GameItem,
            posContent = new Vector2(0.5f, 0.6f),
            posFocus = new Vector2(0.5f, 0.2f),
            focusData =
            [
                new FocusData { posClick = new Vector2(0.2f, 0f), clickSize = 180f, onClick = () => calls.Add("spot 1") },
                new FocusData { posClick = new Vector2(0.8f, 0f), clickSize = 160f, onClick = () => calls.Add("spot 2") },
            ],
            onComplete = () => calls.Add("done"),
        };
        scene.Within(() => overlay.OnActive(step));
        var hand = overlay.m_Hand!;
        // The hand takes its x of 0.2 from the first spot and its y of 0.2 from the step's focus
        // point, as the spot's own y is 0. The picture is turned over by a y scale of -1.
        Assert.Equal((new Vector2(0.2f, 0.2f), new Vector3(1f, -1f, 1f)), (hand.AnchorMin, overlay.m_GraphicHand!.LocalScale));
        // Long enough for the slide in to finish, after which the box stands at posContent.
        scene.Seconds(0.6);
        var box = overlay.m_NarratorAnimation!.rect!;
        Assert.Equal(new Vector2(0.5f, 0.6f), box.AnchorMin);
        Assert.Equal("TAP THE NITRO", overlay.m_NarratorAnimation.text!.Text);

        scene.Within(overlay.OnPointClick);
        // The first tap has moved the hand on to the second spot, and its size follows that spot's
        // clickSize of 160.
        Assert.Equal((new Vector2(0.8f, 0.2f), new Vector2(160f, 160f)), (hand.AnchorMin, hand.SizeDelta));
        scene.Within(overlay.OnPointClick);
        Assert.Equal(["spot 1", "spot 2"], calls);
        // The hand goes at once after the last spot, but the step's own callback is not in the
        // list until the narrator has slid out.
        Assert.False(hand.SceneObject.ActiveSelf);
        scene.Seconds(0.5);
        Assert.Equal(["spot 1", "spot 2", "done"], calls);
        // An anchor of -0.55 puts the box beyond the left edge, which is at 0.
        Assert.Equal(-0.55f, box.AnchorMin.X, 3);
    }

    [Fact]
    public void A_quick_second_tap_on_the_blocker_finishes_the_slide_and_a_slow_one_does_not()
    {
        using var scene = new ToolkitScene();
        var overlay = MakeOverlay(scene);
        var step = new TutorialStep { typeFocus = TypeFocus.StartGameStep2, focusData = [new FocusData { clickSize = 100f }] };
        scene.Within(() => overlay.OnActive(step));
        scene.Frames(2);
        var box = overlay.m_NarratorAnimation!.rect!;
        scene.Within(overlay.OnClickShield);
        scene.Seconds(0.3);
        // This tap comes 0.3 seconds after the first and counts as slow, so the slide goes on. The
        // next comes 0.05 seconds after this one and finishes it. The gap is taken from the latest
        // tap, since the first lies 0.35 seconds back by then.
        scene.Within(overlay.OnClickShield);
        // The step sets no posContent, so both comparisons use its default value. The slide must
        // still be under way here for the check to mean anything.
        Assert.NotEqual(step.posContent, box.AnchorMin);
        scene.Seconds(0.05);
        scene.Within(overlay.OnClickShield);
        Assert.Equal(step.posContent, box.AnchorMin);
    }

    [Fact]
    public void A_step_that_follows_a_world_object_keeps_the_hand_over_it()
    {
        using var scene = new ToolkitScene();
        var overlay = MakeOverlay(scene);
        var (camera, car) = scene.Within(() =>
        {
            var camera = scene.Engine.Scenes.ActiveScene.CreateRoot("Camera").AddComponent<Motovex.Engine.Graphics.Camera>();
            var car = scene.Engine.Scenes.ActiveScene.CreateRoot("Car").Transform;
            // Ten units straight ahead of a camera at the origin projects to the middle of the
            // view, hence the expected anchors of 0.5.
            car.Position = new Vector3(0f, 0f, 10f);
            return (camera, car);
        });
        var step = new TutorialStepFlow { typeFocus = TypeFocus.FlowItem, flowCamera = camera, target = car, focusData = [new FocusData { clickSize = 150f }] };
        scene.Within(() => overlay.OnActive(step));
        scene.Seconds(0.2);
        var hand = overlay.m_Hand!;
        Assert.Equal(0.5f, hand.AnchorMin.X, 2);
        Assert.Equal(0.5f, hand.AnchorMin.Y, 2);
        scene.Within(() => car.Position = new Vector3(2f, -1f, 10f));
        scene.Seconds(0.2);
        // The car has moved right and down in the view. Loose bounds are enough to show that the
        // hand followed, without tying the test to the camera's exact projection.
        Assert.True(hand.AnchorMin.X > 0.55f && hand.AnchorMin.Y < 0.45f, $"hand at {hand.AnchorMin}");
    }
}
