using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;

namespace Motovex.Data.Persistence;

/// <summary>Raw DEFLATE streams (no zlib or gzip wrapper), carried as Base64 text where the store keeps text.</summary>
public static class DeflateCompression
{
    /// <summary>Inflating stops here: no record of the game comes near it, and a forged file must not eat the memory.</summary>
    public const int MaximumInflatedBytes = 64 * 1024 * 1024;

    /// <summary>Base64 of the deflated UTF-8 bytes; a null or empty text comes back unchanged.</summary>
    [return: NotNullIfNotNull(nameof(uncompressedString))]
    public static string? Compress(string? uncompressedString) =>
        string.IsNullOrEmpty(uncompressedString) ? uncompressedString : Convert.ToBase64String(Deflate(Encoding.UTF8.GetBytes(uncompressedString)));

    /// <summary>The UTF-8 text inflated from Base64; a null or empty text comes back unchanged. Throws on damage.</summary>
    [return: NotNullIfNotNull(nameof(compressedString))]
    public static string? Decompress(string? compressedString) =>
        string.IsNullOrEmpty(compressedString) ? compressedString : Encoding.UTF8.GetString(Inflate(Convert.FromBase64String(compressedString)));

    /// <summary>Compact JSON of the object, compressed; null for a null object.</summary>
    public static string? CompressDataToString<T>(T data) =>
        data is null ? null : Compress(SaveJson.Serialize(data, indented: false)) is { Length: > 0 } text ? text : null;

    public static T? DecompressStringToData<T>(string? rawData)
        where T : class =>
        string.IsNullOrEmpty(rawData) ? null : SaveJson.Deserialize<T>(Decompress(rawData));

    public static byte[] Deflate(ReadOnlySpan<byte> bytes)
    {
        using var buffer = new MemoryStream();
        using (var deflate = new DeflateStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(bytes);
        return buffer.ToArray();
    }

    /// <summary>Inflates a whole raw DEFLATE stream; throws <see cref="InvalidDataException"/> on damage or excess.</summary>
    public static byte[] Inflate(byte[] bytes)
    {
        using var inflate = new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = inflate.Read(chunk)) > 0)
        {
            if (output.Length + read > MaximumInflatedBytes)
                throw new InvalidDataException($"Inflated data exceeds {MaximumInflatedBytes} bytes.");
            output.Write(chunk, 0, read);
        }
        return output.ToArray();
    }
}
