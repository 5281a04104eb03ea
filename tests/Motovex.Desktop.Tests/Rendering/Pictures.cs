using Motovex.Engine.Graphics;
using SkiaSharp;

namespace Motovex.Desktop.Tests.Rendering;

/// <summary>Reads pixels of captured pictures and keeps them as PNG files to look at.</summary>
internal static class Pictures
{
    /// <summary>The colour at a pixel counted from the top left, straight alpha.</summary>
    public static Color At(Texture image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        var p = image.Pixels;
        var a = p[i + 3] / 255f;
        return a <= 0f ? Color.Clear : new Color(p[i] / 255f / a, p[i + 1] / 255f / a, p[i + 2] / 255f / a, a);
    }

    /// <summary>Writes the picture under the test output folder and returns its path.</summary>
    public static string Save(Texture image, string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    public static void Near(Color expected, Color actual, float tolerance = 0.06f)
    {
        var close = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(close, $"expected about {expected}, drew {actual}");
    }
}
