using Motovex.Desktop.Imaging;
using Newtonsoft.Json.Linq;

namespace Motovex.Desktop.Tests.Window;

/// <summary>The gallery writes pictures of the real game and reports each as one line of JSON, and nothing else, on standard output.</summary>
[Collection(DisplayCollection.Name)]
public sealed class GalleryTests(TestDisplay display)
{
    [Fact]
    public void The_gallery_writes_a_named_picture_of_the_game_at_the_asked_size()
    {
        var folder = Directory.CreateTempSubdirectory("motovex-gallery-test-").FullName;

        var (exitCode, stdout, stderr) = Dev(["gallery", folder, "--size", "360x640"]);

        Assert.True(exitCode == 0, stderr);
        var figures = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse).ToList();
        Assert.Equal(Motovex.Dev.GalleryPicture.All.Select(p => p.Name), figures.Select(figure => (string)figure["picture"]!));
        Assert.All(figures, figure => Assert.Equal((360, 640), ((int)figure["width"]!, (int)figure["height"]!)));
        var splash = PngFile.Read((string)figures[0]["file"]!);
        var backdrop = Pixel(splash, 5, 5);
        Assert.True(backdrop.Item3 > 40 && backdrop.Item3 > backdrop.Item1 * 2, $"The splash's top is not deep blue: {backdrop}");
        var picture = PngFile.Read((string)figures[1]["file"]!);
        Assert.Equal((360, 640), (picture.Width, picture.Height));
        var sky = Pixel(picture, 5, 5);
        Assert.True(sky.Item3 > 170 && sky.Item3 > sky.Item1 + 10, $"The top of the picture is not sky: {sky}");
        Assert.Contains("INFO Motovex ends.", stderr);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(new[] { "sculpt" }, "Unknown command 'sculpt'.")]
    [InlineData(new[] { "gallery" }, "The gallery needs a folder to write into.")]
    [InlineData(new[] { "gallery", "pictures", "--zoom" }, "Unknown argument '--zoom'.")]
    public void A_command_line_it_does_not_know_gets_a_line_and_the_usage_on_standard_error(string[] args, string line)
    {
        var (exitCode, stdout, stderr) = Dev(args);

        Assert.Equal(2, exitCode);
        Assert.Empty(stdout);
        Assert.Contains(line, stderr);
        Assert.Contains("Usage: ./dev", stderr);
    }

    private static (byte, byte, byte, byte) Pixel(Engine.Graphics.Texture picture, int x, int y)
    {
        var at = (y * picture.Width + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2], picture.Pixels[at + 3]);
    }

    // Every picture boots the game afresh, and the race pictures drive it for seconds of its own time: a loaded
    // machine takes many minutes over the whole gallery, and the limit is only there so that a hang ends.
    private (int ExitCode, string Stdout, string Stderr) Dev(string[] args) => DevTool.Run(display.Name, args, TimeSpan.FromMinutes(40));
}
