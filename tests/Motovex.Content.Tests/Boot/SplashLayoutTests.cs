/*
 * Boots the game in four window sizes, two portrait and two landscape, and checks where the fade
 * cover puts its logo and loading dots. The game is driven for half a second first. PixelBox then
 * measures both boxes inside the engine through Within, and the assertions run on the copied
 * rectangles.
 */
using Motovex.Content.Boot;
using Motovex.Engine.UI;

namespace Motovex.Content.Tests.Boot;

public sealed class SplashLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 800)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void The_fade_cover_shows_the_whole_logo_above_the_loading_dots_in_any_window(int width, int height)
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path, width, height);
        game.Driver.Seconds(0.5);

        var (logo, dots) = game.Within(() => (PixelBox("LogoText"), PixelBox("LoadingDots")));

        Assert.True(logo.XMin >= 0f && logo.XMax <= width && logo.YMax <= height, $"the logo at {logo} leaves the {width}x{height} window");
        Assert.True(dots.YMin >= 0f && dots.YMax < logo.YMin, $"the dots at {dots} are not below the logo at {logo}");
        // The logo must also span a fifth of the window or more, for example 108 px of 540.
        Assert.InRange(logo.Width, width * 0.2f, width);
    }

    // The fade cover's own copy, which lies in the manager scene; the boot loading screen wears another.
    private static UiRect PixelBox(string name)
    {
        var engine = Engine.Engine.Current;
        var node = engine.Scenes.AllObjects().First(o => o.Name == name && o.Scene?.Name == ManagerScene.Address);
        // Corners 0 and 2 are diagonal opposites, so subtracting them gives width and height.
        var corners = ((RectTransform)node.Transform).GetWorldCorners();
        return new UiRect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }
}
