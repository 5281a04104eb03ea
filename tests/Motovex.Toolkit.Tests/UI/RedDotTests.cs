/*
 * Checks the red dot badges and the static manager that holds an amount and a green flag for each
 * id. MakeDot builds a badge bound to an id, the tests raise or hide ids through
 * DotNotificationManager, and the badge's active state shows whether the change arrived. Saving
 * goes through the engine's preferences as JSON keyed by id. Tests of loading write that
 * preference before they make a dot, so that the stored text is there when the entries are read.
 */
using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Tests.UI;

public sealed class RedDotTests
{
    /// <summary>
    /// The object stays inactive while the component is added and filled in. Activating it last
    /// means that whatever the dot does on waking finds its id and graphic already set.
    /// </summary>
    private static Dot MakeDot(ToolkitScene scene, int id)
    {
        var rect = scene.Rect($"Dot{id}", new Vector2(100f, 100f), new Vector2(40f, 40f));
        var badge = scene.Rect("Badge", Vector2.Zero, new Vector2(40f, 40f), rect);
        return scene.Within(() =>
        {
            rect.SceneObject.SetActive(false);
            var dot = rect.SceneObject.AddComponent<Dot>();
            dot.m_Id = id;
            dot.m_Graphic = badge.SceneObject.AddComponent<Image>();
            rect.SceneObject.SetActive(true);
            return dot;
        });
    }

    [Fact]
    public void Raising_keeps_amounts_and_green_as_the_rules_say_and_badges_of_one_id_follow_together()
    {
        using var scene = new ToolkitScene();
        var (a, b) = (MakeDot(scene, 5), MakeDot(scene, 5));
        Assert.False(a.m_Graphic!.SceneObject.ActiveSelf);
        var steps = new List<(int, bool)>();
        scene.Within(() =>
        {
            DotNotificationManager.Show(5, 0, false);
            Record();
            DotNotificationManager.Show(5, 0, true);
            Record();
            DotNotificationManager.Show(5, 3, false);
            Record();
            DotNotificationManager.ShowAddValue(5, false);
            Record();
        });
        // Show with an amount of 3 and green false leaves the earlier green on, while ShowAddValue
        // raises 3 to 4 and does take the false.
        Assert.Equal([(0, false), (0, true), (3, true), (4, false)], steps);
        Assert.True(a.m_Graphic.SceneObject.ActiveSelf && b.m_Graphic!.SceneObject.ActiveSelf);
        // Hiding through one badge drops the shared entry, so the other badge of id 5 goes dark
        // and CheckId gives null.
        scene.Within(() => a.Hide());
        Assert.False(b.m_Graphic.SceneObject.ActiveSelf);
        Assert.Null(scene.Within(() => DotNotificationManager.CheckId(5)));

        void Record()
        {
            // Copies the two values out after each call, so that a later change to the entry
            // cannot alter an earlier step.
            var data = DotNotificationManager.CheckId(5)!;
            steps.Add((data.amount, data.isGreenButton));
        }
    }

    [Fact]
    public void A_partly_hidden_entry_with_a_count_is_still_saved_and_loads_in_the_next_run()
    {
        using var scene = new ToolkitScene();
        var dot = MakeDot(scene, 12);
        scene.Within(() =>
        {
            // A dot in the scene is not an entry by itself: until something is raised, the saved
            // object is empty.
            DotNotificationManager.Save();
            Assert.Equal("{}", scene.Engine.Preferences.GetString(DotNotificationManager.PreferenceKey));
            DotNotificationManager.Show(3, 2, true);
            DotNotificationManager.Show(12, 4, false);
            // Partial hiding turns the badge off but keeps the entry and its amount of 4, which is
            // why id 12 still appears in the stored text.
            DotNotificationManager.PartiallyHide(12);
            DotNotificationManager.Save();
        });
        Assert.False(dot.m_Graphic!.SceneObject.ActiveSelf);
        var stored = scene.Within(() => scene.Engine.Preferences.GetString(DotNotificationManager.PreferenceKey));
        Assert.Equal("""{"3":{"amount":2,"isGreenButton":true},"12":{"amount":4,"isGreenButton":false}}""", stored);

        using var next = new ToolkitScene();
        // The text is carried into the second scene by hand, and before MakeDot, so that the new
        // badge lights up from stored data without a call to Show.
        next.Within(() => next.Engine.Preferences.SetString(DotNotificationManager.PreferenceKey, stored));
        var again = MakeDot(next, 12);
        Assert.True(again.m_Graphic!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The three cases fail at different depths: text that is not JSON, JSON that is an array
    /// instead of an object, and an object whose key is not a number.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"x":{"amount":1}}""")]
    public void A_stored_value_that_does_not_parse_warns_and_starts_with_no_dots(string stored)
    {
        using var scene = new ToolkitScene();
        using var log = new LogCapture();
        scene.Within(() => scene.Engine.Preferences.SetString(DotNotificationManager.PreferenceKey, stored));
        var dot = MakeDot(scene, 1);
        Assert.False(dot.m_Graphic!.SceneObject.ActiveSelf);
        Assert.Contains(log.Texts(LogLevel.Warning), text => text.Contains("red dots"));
        // A failed load must leave the manager usable, so raising an id afterwards still lights
        // its badge.
        scene.Within(() => DotNotificationManager.Show(1, 1, false));
        Assert.True(dot.m_Graphic.SceneObject.ActiveSelf);
    }
}
