using System.Text;

namespace Motovex.Data.Persistence;

/// <summary>
/// The layers between a record's JSON and the two copies of it: the raw text kept in the preference store and the
/// bytes of the file. In every mode but <see cref="FileSystemMode.NORMAL"/> the file holds exactly the bytes whose
/// Base64 text is the raw text; in that mode it holds the JSON itself, one byte per character.
/// </summary>
internal sealed class SaveCodec(SaveSettings settings)
{
    private string? key;

    /// <summary>The password of the save files, derived once per run.</summary>
    public string Key => key ??= AES.Encrypt(settings.PackageIdentifier, settings.CompanyName, settings);

    public string ToJson(object record, FileSystemMode mode) => SaveJson.Serialize(record, asciiOnly: mode == FileSystemMode.NORMAL);

    public string ToRaw(string json, FileSystemMode mode) => mode switch
    {
        FileSystemMode.CRYPTOGRAPHY => AES.Encrypt(json, Key, settings),
        FileSystemMode.COMPRESSION => DeflateCompression.Compress(json),
        FileSystemMode.BOTH => DeflateCompression.Compress(AES.Encrypt(json, Key, settings)),
        _ => json,
    };

    /// <summary>The JSON of raw text; throws on anything that does not decode, so damage is never taken for content.</summary>
    public string FromRaw(string raw, FileSystemMode mode) => mode switch
    {
        FileSystemMode.CRYPTOGRAPHY => AES.DecryptText(raw, Key, settings),
        FileSystemMode.COMPRESSION => DeflateCompression.Decompress(raw),
        FileSystemMode.BOTH => AES.DecryptText(DeflateCompression.Decompress(raw), Key, settings),
        _ => raw,
    };

    public static byte[] ToFileBytes(string raw, FileSystemMode mode) =>
        mode == FileSystemMode.NORMAL ? Encoding.ASCII.GetBytes(raw) : Convert.FromBase64String(raw);

    public static string FromFileBytes(byte[] bytes, FileSystemMode mode) =>
        mode == FileSystemMode.NORMAL ? Encoding.UTF8.GetString(bytes) : Convert.ToBase64String(bytes);
}
