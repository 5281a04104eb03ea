/*
 * Checks the PNG encoder and the conversion of a cube map cross to a panorama. Decode reads back
 * just enough of the PNG format to compare pixels, and Cross paints a source whose six faces each
 * have one colour, so a panorama pixel tells which face it came from. The last test runs the whole
 * tool and reads its files from disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Motovex.DevTools.Leftovers;
using Motovex.Engine.Graphics;

namespace Motovex.DevTools.Tests;

public sealed class LeftoverTests
{
    /// <summary>The pixels of a PNG this encoder wrote (one IDAT, unfiltered rows), with its size.</summary>
    private static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        // The signature takes 8 bytes and the first chunk's length and type 8 more, so the width
        // is at 16 and the height at 20.
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        // The header chunk is 25 bytes: length 4, type 4, data 13 and checksum 4. The pixel chunk
        // starts right after it.
        var at = 8 + 25;
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, at + 4, 4));
        using var inflate = new ZLibStream(new MemoryStream(png, at + 8, length), CompressionMode.Decompress);
        using var rows = new MemoryStream();
        inflate.CopyTo(rows);
        var raw = rows.ToArray();
        var rgba = new byte[width * height * 4];
        // Each row starts with one filter byte, hence a step of width * 4 + 1 and the extra 1 to
        // skip it.
        for (var y = 0; y < height; y++)
            Array.Copy(raw, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        return (width, height, rgba);
    }

    [Fact]
    public void A_png_holds_the_texture_top_row_first_with_straight_alpha()
    {
        var texture = new Texture(2, 1);
        texture.Pixels[0] = 255;
        texture.Pixels[3] = 255;
        // Half-covered white, premultiplied: 128 of 128.
        texture.Pixels[4] = texture.Pixels[5] = texture.Pixels[6] = texture.Pixels[7] = 128;
        var (width, height, rgba) = Decode(PngEncoder.Encode(texture));
        Assert.Equal((2, 1), (width, height));
        // Straight alpha divides the colour by the coverage: 128 * 255 / 128 = 255, with alpha
        // left at 128.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 255, 255, 255, 128 }, rgba);
    }

    /// <summary>
    /// Indexed like the faces in Cross. No two colours are the same and none is black, so a pixel
    /// from an unused cell cannot pass for a face.
    /// </summary>
    private static readonly byte[][] FaceColours =
        [[200, 0, 0, 255], [0, 200, 0, 255], [0, 0, 200, 255], [200, 200, 0, 255], [0, 200, 200, 255], [200, 0, 200, 255]];

    /// <summary>A cross 4 faces wide and 3 high, each face one colour; the unused cells and the odd margin are black.</summary>
    private static Texture Cross(int faceWidth, int faceHeight, int extraX, int extraY)
    {
        var texture = new Texture(4 * faceWidth + extraX, 3 * faceHeight + extraY);
        (int Column, int Row)[] faces = [(0, 1), (1, 1), (2, 1), (3, 1), (1, 0), (1, 2)];
        for (var f = 0; f < faces.Length; f++)
        {
            for (var y = 0; y < faceHeight; y++)
            {
                for (var x = 0; x < faceWidth; x++)
                {
                    // Rows count from the bottom of the cross; textures store the top row first.
                    var row = texture.Height - 1 - (faces[f].Row * faceHeight + y);
                    // The margin ends up at the top and right. With 2 x 2 faces and a margin of 1,
                    // the texture is 9 x 7 and the first row of face 0 goes to row 6 - 2 = 4.
                    Array.Copy(FaceColours[f], 0, texture.Pixels, (row * texture.Width + faces[f].Column * faceWidth + x) * 4, 4);
                }
            }
        }
        return texture;
    }

    [Theory]
    [InlineData(4, 4, 0, 0)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(5, 3, 3, 2)]
    public void The_panorama_reads_only_faces_of_the_cross_whatever_its_size(int faceWidth, int faceHeight, int extraX, int extraY)
    {
        var panorama = CubemapConverter.ToPanorama(Cross(faceWidth, faceHeight, extraX, extraY), 96, 48);
        // Four bytes packed into one number make a whole pixel comparable in a single lookup.
        var colours = FaceColours.Select(c => BitConverter.ToUInt32(c)).ToHashSet();
        // A sample from the margin, an empty cell or a blend of two faces gives a number outside
        // the set.
        for (var i = 0; i < panorama.Pixels.Length; i += 4)
            Assert.Contains(BitConverter.ToUInt32(panorama.Pixels, i), colours);
        // Straight ahead (the left edge at the equator) looks at the face at the cross's right end.
        var equator = panorama.Height / 2;
        Assert.Equal(FaceColours[3], panorama.Pixels.AsSpan((equator * panorama.Width) * 4, 4).ToArray());
    }

    [Fact]
    public void The_converter_writes_one_png_per_source_into_its_folder()
    {
        using var run = new DevRun(developer: false);
        // The test does not create this nested folder, so the converter has to.
        var folder = Path.Combine(run.Host.DataFolder, "out", "panoramas");
        run.Within(() =>
        {
            var tool = run.Engine.Scenes.ActiveScene.CreateRoot("Tool").AddComponent<CubeMapToParonama>();
            tool.outputWidth = 32;
            tool.outputHeight = 16;
            tool.outputFolder = folder;
            tool.sourceTextures = [Cross(4, 4, 0, 0), Cross(2, 2, 0, 0)];
            tool.Convert();
        });
        // Files are named by the source's index; they are sorted here because the directory
        // listing promises no order.
        Assert.Equal(["0.png", "1.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        // The second source is smaller than the first, yet its panorama has the size set on the
        // tool.
        var (width, height, _) = Decode(File.ReadAllBytes(Path.Combine(folder, "1.png")));
        Assert.Equal((32, 16), (width, height));
    }
}
