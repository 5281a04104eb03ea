/*
 * Checks a feedback player that runs a list of timed entries on UI objects, along with several
 * entry types: scaling, callbacks, a jump and per-letter text effects. Tests lay out a rect,
 * attach the player through MakeFeedbacks, call Execute and then advance the scene to chosen
 * moments to read scales, positions, glyph corners or callback counts. The moments sit just before
 * and after an expected change, so altering a start time, duration or time scale means recomputing
 * them. Text tests run one frame before reading the glyph quads.
 */
using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.Animation.Feedbacks;

namespace Motovex.Toolkit.Tests.Animation;

public sealed class FeedbackTests
{
    private static SmoothFeedbacks MakeFeedbacks(ToolkitScene scene, RectTransform on, float timeScale, params BaseFeedback[] entries) =>
        scene.Within(() =>
        {
            var feedbacks = on.SceneObject.AddComponent<SmoothFeedbacks>();
            feedbacks.TimeScale = timeScale;
            feedbacks.Feedback.AddRange(entries);
            return feedbacks;
        });

    [Fact]
    public void Entries_play_at_their_stretched_times_and_callbacks_fire_in_order()
    {
        using var scene = new ToolkitScene();
        var panel = scene.Rect("Panel", new Vector2(540f, 960f), new Vector2(400f, 400f));
        var fired = new List<string>();
        // With no start time and no duration this callback fires inside Execute, before a frame
        // passes and ahead of the entry listed in front of it.
        var atOnce = new EventFeedback { duration = 0f };
        atOnce.Callback.AddListener(() => fired.Add("built"));
        // The time scale of 2 stretches the start from 0.6 to 1.2 s, which is the moment named in
        // the recorded text.
        var later = new EventFeedback { timeStart = 0.6f, duration = SmoothFeedbacks.CallbackDuration };
        later.Callback.AddListener(() => fired.Add("at 1.2 s"));
        // Stretched by 2, the scale entry runs from 1.0 to 1.4 s, hence the checks at 0.95 s
        // (still zero), 1.15 s (partway) and 1.5 s (done). The inactive entry would pull the panel
        // towards 5, so the final scale of 1 also shows that it was skipped.
        var feedbacks = MakeFeedbacks(scene, panel, 2f,
            new ScaleEaseFeedback { target = panel, timeStart = 0.5f, duration = 0.2f, start = Vector3.Zero, end = Vector3.One },
            later, atOnce, new ScaleFeedback { target = panel, active = false, duration = 0.1f, result = new Vector3(5f) });
        var completed = 0;
        scene.Within(() => feedbacks.Execute(() => completed++));
        Assert.Equal(["built"], fired);
        scene.Until(0.95);
        // The start value is already applied while the entry is waiting for its start time.
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        scene.Until(1.15);
        Assert.InRange(panel.LocalScale.X, 0.2f, 0.9f);
        Assert.Equal(0, completed);
        scene.Until(1.5);
        Assert.Equal(["built", "at 1.2 s"], fired);
        Assert.Equal(1, completed);
        Assert.Equal(1f, panel.LocalScale.X, 4);
    }

    [Fact]
    public void Two_runs_each_call_their_own_callback_once_and_an_endless_loop_none()
    {
        using var scene = new ToolkitScene();
        var panel = scene.Rect("Panel", new Vector2(540f, 960f), new Vector2(400f, 400f));
        var feedbacks = MakeFeedbacks(scene, panel, 1f, new ScaleFeedback { target = panel, duration = 0.2f, result = new Vector3(2f) });
        int first = 0, second = 0, events = 0;
        feedbacks.OnComplete.AddListener(() => events++);
        scene.Within(() => feedbacks.Execute(() => first++));
        scene.Within(() => feedbacks.Execute(() => second++));
        scene.Seconds(0.5);
        // The second run starts before the first has advanced. Neither replaces the other's
        // callback, and the shared OnComplete event fires once per run, giving 2.
        Assert.Equal((1, 1, 2), (first, second, events));
        feedbacks.Loop = -1;
        scene.Within(() => feedbacks.Execute(() => first++));
        scene.Seconds(2);
        // A loop of -1 has no end: 2 s is ten times the 0.2 s entry, yet neither the run's
        // callback nor the event adds to its count.
        Assert.Equal((1, 2), (first, events));
    }

    [Fact]
    public void A_jump_squashes_at_twice_its_start_lands_and_pauses()
    {
        using var scene = new ToolkitScene();
        var coin = scene.Rect("Coin", new Vector2(540f, 960f), new Vector2(100f, 100f));
        var jump = new JumpFeedback { target = coin, timeStart = 0.5f, jumpTime = 1, height = 60f, timeEndDelay = 0.4f };
        var feedbacks = MakeFeedbacks(scene, coin, 1f, jump);
        var done = 0;
        scene.Within(() => feedbacks.Execute(() => done++));
        // Execute fills in the duration from the jump settings: 1.25 s of movement for one jump
        // plus the 0.4 s end delay, 1.65 s in all.
        Assert.Equal(1.25f + 0.4f, jump.duration, 3);
        // The start time of 0.5 s counts twice, so the squash begins at 1.0 s and the scale is
        // untouched at 0.95 s. Movement ends at 1.0 + 1.25 = 2.25 s, and the pause holds
        // completion back until 2.65 s; the checks at 2.3 and 2.75 s sit on either side of that.
        scene.Until(0.95);
        Assert.Equal(Vector3.One, coin.LocalScale);
        scene.Until(1.55);
        Assert.True(coin.AnchoredPosition.Y > 960f + 20f, $"y {coin.AnchoredPosition.Y} should be in the air");
        scene.Until(2.3);
        Assert.Equal((960f, Vector3.One, 0), (coin.AnchoredPosition.Y, coin.LocalScale, done));
        scene.Until(2.75);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Letters_grow_in_one_after_another_on_their_real_glyph_quads()
    {
        using var scene = new ToolkitScene();
        var banner = scene.Rect("Banner", new Vector2(540f, 960f), new Vector2(800f, 200f));
        var rect = scene.Rect("Title", Vector2.Zero, new Vector2(800f, 200f), banner);
        var label = scene.Within(() =>
        {
            var label = rect.SceneObject.AddComponent<TextLabel>();
            label.Text = "GO ON";
            label.FontSize = 80f;
            return label;
        });
        scene.Frames(1);
        // Index 4 is the final N of "GO ON", since the space takes an index as well. This
        // undisturbed quad is the reference for the width at the end.
        var laid = Corners(scene, label, 4);
        var grow = new CharacterScaleStraightFeedback { target = label, ease = AnimationCurve.Linear(0f, 0f, 1f, 1f), duration = 1f, delayScale = 1f, durationScale = 0.5f, endValue = 1.5f };
        var feedbacks = MakeFeedbacks(scene, rect, 1f, grow);
        scene.Within(() => feedbacks.Execute());
        var collapsed = Corners(scene, label, 4);
        // Opposite corners coincide straight after Execute, so the letters are collapsed before
        // their turn and do not flash at full size.
        Assert.Equal(collapsed[0], collapsed[2]);
        scene.Until(0.5);
        var first = Corners(scene, label, 0);
        var last = Corners(scene, label, 4);
        Assert.True(first[2].X - first[0].X > 0f, "the first letter has grown");
        // Halfway through the 1 s duration the first letter has width while the last is still a
        // point, which shows the stagger.
        Assert.Equal(last[0], last[2]);
        scene.Until(1.2);
        var grown = Corners(scene, label, 4);
        // The letter settles at its laid-out width, not at 1.5 times that width, although endValue
        // is 1.5.
        Assert.Equal(laid[2].X - laid[0].X, grown[2].X - grown[0].X, 2);
    }

    [Fact]
    public void An_arch_of_letters_rises_in_the_middle_and_an_empty_text_does_nothing()
    {
        using var scene = new ToolkitScene();
        var banner = scene.Rect("Banner", new Vector2(540f, 960f), new Vector2(800f, 200f));
        var rect = scene.Rect("Title", Vector2.Zero, new Vector2(800f, 200f), banner);
        var label = scene.Within(() =>
        {
            var label = rect.SceneObject.AddComponent<TextLabel>();
            label.Text = "WIN";
            label.FontSize = 80f;
            return label;
        });
        scene.Frames(1);
        var arch = new CharacterScaleFeedback { target = label, duration = 0.1f, amplitude = 40f, endValue = 1.5f };
        var feedbacks = MakeFeedbacks(scene, rect, 1f, arch);
        scene.Within(() => feedbacks.Execute());
        scene.Seconds(0.3);
        var middle = Corners(scene, label, 1);
        var edge = Corners(scene, label, 0);
        Assert.True(middle[0].Y + middle[1].Y > edge[0].Y + edge[1].Y + 40f, "the middle letter stands higher");
        Assert.False(float.IsNaN(middle[0].X));

        scene.Within(() => label.Text = "");
        // An empty text gives the entry no letters to animate, so Execute returns null and callers
        // must accept that.
        Assert.Null(scene.Within(() => arch.Execute(1f)));
        Assert.Null(scene.Within(() => new CharacterScaleStraightFeedback { target = label, duration = 1f }.Execute(1f)));
    }

    /// <summary>
    /// A new array is filled on each call, so quads read earlier stay intact for comparison with
    /// later ones.
    /// </summary>
    private static Vector3[] Corners(ToolkitScene scene, TextLabel label, int index) => scene.Within(() =>
    {
        var corners = new Vector3[4];
        label.GetCharacterQuad(index, corners);
        return corners;
    });
}
