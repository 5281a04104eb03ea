/*
 * Covers what is laid over or around the screens: toasts, panels fitted to the safe area, and the
 * room left for a banner. The tests build small object trees in a TestGame, act inside
 * game.Within, let frames or seconds pass, and then read positions, colours and texts. The test
 * framework creates the class anew for each test case, so no case sees the game of another.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Core;

public sealed class ToastAndInsetTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    private SimpleNotification MakeToast() => game.Within(() =>
    {
        var scene = game.Engine.Scenes.ActiveScene;
        var canvas = scene.CreateRoot("ToastCanvas", withRectTransform: true);
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Toast", canvas.Transform, withRectTransform: true);
        var text = new SceneObject("Text", panel.Transform, withRectTransform: true).AddComponent<TextLabel>();
        // The initializer fills in the image, text and rectangle before Attach is called, so the
        // component has its references from the moment it joins the panel.
        return panel.Attach(new SimpleNotification
        {
            mess_Img = panel.AddComponent<Image>(),
            mess_Text = text,
            mess_Rect = (RectTransform)panel.Transform,
        });
    });

    [Fact]
    public void A_new_toast_fades_the_shown_one_to_half_before_its_text_appears_then_holds_and_fades_out()
    {
        var toast = MakeToast();
        // Nothing in MakeToast switches the panel off, so the toast must hide itself until a
        // message comes.
        Assert.False(toast.SceneObject.ActiveSelf);
        game.Within(() => ToastMessage.Show("first"));
        game.Seconds(0.8);
        Assert.Equal(("first", 1f), (toast.mess_Text.Text, toast.alpha));

        game.Within(() => ToastMessage.Show("second"));
        var framesBeforeSwap = 0;
        // The old text has to stay while the alpha falls from 1 to one half, and the loop ends on
        // the frame that swaps it. The lower bound of 0.49 leaves room for rounding.
        while (toast.mess_Text.Text == "first")
        {
            Assert.InRange(toast.alpha, 0.49f, 1f);
            game.Frames(1);
            framesBeforeSwap++;
        }
        // Counting the frames shows that the swap waits for the fade; an immediate swap would give
        // a count near zero.
        Assert.InRange(framesBeforeSwap, 14, 17);
        // The background is drawn at half the alpha of the text: with the toast at 0.5, the image
        // has 0.25 and the text 0.5.
        Assert.Equal((toast.alpha * 0.5f, toast.alpha), (toast.mess_Img.Color.A, toast.mess_Text.Color.A));
        Assert.True(toast.mess_Rect.SizeDelta.Y > 60f);

        // These add up to 1.74 seconds, by which time the second message must have held, faded out
        // and switched the panel off.
        game.Seconds(0.34 + 0.5 + 0.8 + 0.1);
        Assert.False(toast.SceneObject.ActiveSelf);
        Assert.Equal(0f, toast.alpha);
    }

    [Fact]
    public void A_phone_hands_the_toast_to_the_system_through_its_bridge_and_draws_none_of_its_own()
    {
        var toast = MakeToast();
        var bridge = new RecordingBridge();
        game.Within(() =>
        {
            // Once a platform toast is set, Show goes to the bridge, and the toast in the scene
            // stays inactive although it is there and ready.
            ToastMessage.Platform = new PhoneToast(bridge, "game.PlayerActivity");
            ToastMessage.Show("钱不够");
        });
        game.Frames(2);

        Assert.Equal(
        [
            "get game.PlayerActivity.currentActivity",
            "get android.widget.Toast.LENGTH_SHORT",
            "call android.widget.Toast.makeText(activity, 钱不够, short)",
            "call toast.show()",
        ], bridge.Calls);
        Assert.False(toast.SceneObject.ActiveSelf);
    }

    private sealed class RecordingBridge : IJavaBridge
    {
        public List<string> Calls { get; } = [];

        public object? GetStatic(string className, string fieldName)
        {
            Calls.Add($"get {className}.{fieldName}");
            // The returned strings turn up as arguments of later calls, so the recorded list
            // proves that the activity and the length read here reach makeText, and that show is
            // called on what makeText returned.
            return fieldName == PhoneToast.CurrentActivityField ? "activity" : "short";
        }

        public object? CallStatic(string className, string methodName, params object?[] arguments)
        {
            Calls.Add($"call {className}.{methodName}({string.Join(", ", arguments)})");
            return "toast";
        }

        public void Call(object? instance, string methodName, params object?[] arguments) =>
            Calls.Add($"call {instance}.{methodName}({string.Join(", ", arguments)})");
    }

    /// <summary>
    /// The safe area runs from 54 to 486 of 540 pixels across, giving 0.1 and 0.9, and from 96 to
    /// 768 of 960 upwards, giving 0.1 and 0.8. An ignored side goes to the screen edge, 0 or 1. ALL
    /// differs from the others: it leaves the anchors as they were.
    /// </summary>
    [Theory]
    [InlineData(SafeAreaIgnore.NONE, 0.1f, 0.1f, 0.9f, 0.8f)]
    [InlineData(SafeAreaIgnore.BOTTOM, 0.1f, 0f, 0.9f, 0.8f)]
    [InlineData(SafeAreaIgnore.TOP, 0.1f, 0.1f, 0.9f, 1f)]
    [InlineData(SafeAreaIgnore.HEIGHT, 0.1f, 0f, 0.9f, 1f)]
    [InlineData(SafeAreaIgnore.WIDTH, 0f, 0.1f, 1f, 0.8f)]
    [InlineData(SafeAreaIgnore.LEFT, 0f, 0.1f, 0.9f, 0.8f)]
    [InlineData(SafeAreaIgnore.RIGHT, 0.1f, 0.1f, 1f, 0.8f)]
    [InlineData(SafeAreaIgnore.ALL, 0.25f, 0.25f, 0.75f, 0.75f)]
    public void A_panel_keeps_to_the_safe_area_except_on_the_sides_it_ignores(SafeAreaIgnore ignore, float minX, float minY, float maxX,
        float maxY)
    {
        var panel = game.Within(() => (RectTransform)game.Engine.Scenes.ActiveScene.CreateRoot("Panel", withRectTransform: true).Transform);
        game.Within(() =>
        {
            // These starting anchors match no fitted or ignored side, so the ALL case can show
            // that nothing was written.
            panel.AnchorMin = new(0.25f, 0.25f);
            panel.AnchorMax = new(0.75f, 0.75f);
            // A 540 x 960 screen with 54 pixels cut at each side, 96 at the bottom and 192 at the top.
            SafeAreaFitter.ApplySafeArea(panel, new UiRect(54f, 96f, 432f, 672f), ignore);
        });

        // The tuples are compared exactly, so the anchors are rounded to three decimals first;
        // otherwise a float quotient such as 432 / 540 plus an offset could miss 0.9 by a tiny
        // error.
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (Round(panel.AnchorMin), Round(panel.AnchorMax)));
    }

    [Fact]
    public void Open_screens_follow_the_banner_at_the_next_drain()
    {
        var home = GameAsset.Create<MainMenuController>("Home");
        var safeView = new Flow.FakeSafeView();
        game.Within(() =>
        {
            FrameworkStart.BeforeFirstScene();
            game.Engine.Scenes.ActiveScene.CreateRoot("Home")
                .Attach(new CanvasControllerListener { m_Controller = home, m_Canvas = new Flow.FakeCanvas(), m_SafeView = safeView });
            // The measure scales with the width it is given: 540 units give a height of 50, and
            // 270 would give 25.
            BannerController.MeasureBanner(widthDp => widthDp / 540f * 50f);
            BannerController.IsShowBanner = true;
            // Showing the banner does not move the open screen at once. The offset still has its
            // earlier value here and changes only during the next frame.
            Assert.Equal(new(-1, -1), safeView.OffsetMin);
        });
        game.Frames(1);
        // 50 of 960 pixels on a canvas 1920 units tall.
        Assert.Equal(new(0f, 100f), safeView.OffsetMin);

        game.Within(() => BannerController.IsShowBanner = false);
        game.Frames(1);
        Assert.Equal((0f, Vector2.Zero), (game.Within(() => BannerController.CurrentHeight), safeView.OffsetMin));
    }

    [Theory]
    [InlineData(1f, 100f, 100f)]
    [InlineData(2f, 100f, 50f)]
    public void Pixels_and_density_independent_units_convert_by_the_screen_density(float density, float px, float dp)
    {
        // Pixels are divided by the density and units multiplied by it: at density 2, 100 pixels
        // are 50 units, and 50 units are 100 pixels again.
        game.Host.PixelDensity = density;
        Assert.Equal((dp, px), game.Within(() => (BannerController.Px2Dp(px), BannerController.Dp2Px(dp))));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
