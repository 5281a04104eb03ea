/*
 * Moves pictures between engine textures and PNG files through Skia bitmaps whose layout matches
 * the texture's, four bytes a pixel, so the pixels can be copied as one block.
 */
using Motovex.Engine.Graphics;
using SkiaSharp;

namespace Motovex.Desktop.Imaging;

/// <summary>Writes and reads pictures as PNG; pixels are premultiplied RGBA, top row first, as the engine keeps them.</summary>
public static class PngFile
{
    public static void Write(Texture picture, string path)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The copy throws if the texture holds more bytes than the bitmap.
        picture.Pixels.CopyTo(bitmap.GetPixelSpan());
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives a bare file name a folder too; missing folders are created, and an
        // existing file is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public static Texture Read(string path)
    {
        using var decoded = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture.");
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var converted = new SKBitmap(info);
        // A decoded picture may have another channel order, so it is converted to RGBA before its
        // bytes are copied.
        if (!decoded.CopyTo(converted, SKColorType.Rgba8888))
            throw new InvalidDataException($"{path} has pixels that cannot be read as RGBA.");
        var picture = new Texture(decoded.Width, decoded.Height) { Name = Path.GetFileNameWithoutExtension(path) };
        converted.GetPixelSpan().CopyTo(picture.Pixels);
        picture.MarkChanged();
        return picture;
    }
}
