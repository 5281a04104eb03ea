using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;

namespace Motovex.DevTools.Leftovers;

/// <summary>
/// Turns a cube map laid out as a cross (four faces wide, three high) into an equirectangular panorama. Rows and
/// columns count from the bottom left of both images, as the cross is authored. Every read is clamped to its face's
/// edge and to the source, so a direction exactly on a seam takes the edge pixel instead of the neighbour's.
/// </summary>
public static class CubemapConverter
{
    public static byte[] ConvertToEquirectangular(Texture source, int outputWidth, int outputHeight) =>
        PngEncoder.Encode(ToPanorama(source, outputWidth, outputHeight));

    public static Texture ToPanorama(Texture source, int outputWidth, int outputHeight)
    {
        var fw = source.Width / 4;
        var fh = source.Height / 3;
        var output = new Texture(outputWidth, outputHeight) { Name = "Panorama" };
        if (fw == 0 || fh == 0)
            return output;
        for (var i = 0; i < outputHeight; i++)
        {
            var theta = (1.0 - (double)i / outputHeight) * Math.PI;
            for (var j = 0; j < outputWidth; j++)
            {
                var phi = (double)j / outputWidth * 2.0 * Math.PI;
                var (cx, a, cy, b) = Locate(theta, phi, fw, fh);
                var x = Math.Clamp(cx + Math.Min(Math.Abs(a), fw - 1), 0, source.Width - 1);
                var y = Math.Clamp(cy + Math.Min(Math.Abs(b), fh - 1), 0, source.Height - 1);
                Copy(source, x, y, output, j, i);
            }
        }
        output.MarkChanged();
        return output;
    }

    /// <summary>The face's column and row offsets in the cross and the offsets inside it, truncated toward zero.</summary>
    public static (int Cx, int A, int Cy, int B) Locate(double theta, double phi, int fw, int fh)
    {
        var sx = (float)(Math.Sin(theta) * Math.Sin(phi));
        var sy = (float)Math.Cos(theta);
        var sz = (float)(Math.Sin(theta) * Math.Cos(phi));
        var r = MathF.Max(MathF.Abs(sx), MathF.Max(MathF.Abs(sy), MathF.Abs(sz)));
        var x = -sx / r;
        var y = sy / r;
        var z = -sz / r;
        var t = (z + 1f) / 2f;
        var v = (y + 1f) / 2f;
        var m = (x + 1f) / 2f;
        if (x == 1f)
            return (2 * fw, (int)((t - 1f) * fw), fh, (int)(v * fh));
        if (x == -1f)
            return (0, (int)(t * fw), fh, (int)(v * fh));
        if (y == 1f)
            return (fw, (int)(m * fw), 2 * fh, (int)((t - 1f) * fh));
        if (y == -1f)
            return (fw, (int)(m * fw), 0, (int)(t * fh));
        if (z == 1f)
            return (fw, (int)(m * fw), fh, (int)(v * fh));
        if (z == -1f)
            return (3 * fw, (int)((m - 1f) * fw), fh, (int)(v * fh));
        Log.Warning("Unknown face, something went wrong");
        return (0, 0, 0, 0);
    }

    /// <summary>Copies a pixel between images addressed from their bottom rows (textures store the top row first).</summary>
    private static void Copy(Texture from, int x, int y, Texture to, int toX, int toY)
    {
        var source = ((from.Height - 1 - y) * from.Width + x) * 4;
        var target = ((to.Height - 1 - toY) * to.Width + toX) * 4;
        Array.Copy(from.Pixels, source, to.Pixels, target, 4);
    }
}
