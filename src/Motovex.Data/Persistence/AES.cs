using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Motovex.Engine.Diagnostics;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Motovex.Data.Persistence;

/// <summary>
/// The save files' cipher: Rijndael with a 256-bit block and a 256-bit key, CBC, PKCS7 padding. Key and IV come from
/// PBKDF2 with HMAC-SHA1 (1000 rounds) over the SHA-256 digest of the password, and are derived anew on each call;
/// the IV is therefore the same for everything enciphered under one password and is not stored with the cipher text.
/// The format of files already on players' machines depends on every one of these choices.
/// </summary>
public static class AES
{
    public const int BlockBytes = 32;
    public const int KeyBytes = 32;
    public const int DerivationRounds = 1000;

    /// <summary>Base64 cipher text of the UTF-8 text; null for null. A null password counts as the empty text.</summary>
    [return: NotNullIfNotNull(nameof(plainText))]
    public static string? Encrypt(string? plainText, string? password) => Encrypt(plainText, password, SaveSettings.Current);

    [return: NotNullIfNotNull(nameof(plainText))]
    public static string? Encrypt(string? plainText, string? password, SaveSettings settings) =>
        plainText is null
            ? null
            : Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(plainText), HashPassword(password), settings));

    /// <summary>The UTF-8 text of Base64 cipher text; null for null, the empty text when it does not decipher.</summary>
    [return: NotNullIfNotNull(nameof(encryptedText))]
    public static string? Decrypt(string? encryptedText, string? password) => Decrypt(encryptedText, password, SaveSettings.Current);

    [return: NotNullIfNotNull(nameof(encryptedText))]
    public static string? Decrypt(string? encryptedText, string? password, SaveSettings settings)
    {
        if (encryptedText is null)
            return null;
        try
        {
            return DecryptText(encryptedText, password, settings);
        }
        catch (Exception exception) when (exception is FormatException or CryptoException or ArgumentException)
        {
            Log.Warning($"Cipher text could not be deciphered: {exception.Message}");
            return "";
        }
    }

    /// <summary>Cipher bytes of the input under the hashed password bytes (see <see cref="HashPassword"/>).</summary>
    public static byte[] Encrypt(byte[] bytesToBeEncrypted, byte[] passwordBytes) => Encrypt(bytesToBeEncrypted, passwordBytes, SaveSettings.Current);

    public static byte[] Encrypt(byte[] bytesToBeEncrypted, byte[] passwordBytes, SaveSettings settings) =>
        Transform(forEncryption: true, bytesToBeEncrypted, passwordBytes, settings);

    /// <summary>Plain bytes of the cipher bytes; empty when they do not decipher (wrong key, bad padding or length).</summary>
    public static byte[] Decrypt(byte[] bytesToBeDecrypted, byte[] passwordBytes) => Decrypt(bytesToBeDecrypted, passwordBytes, SaveSettings.Current);

    public static byte[] Decrypt(byte[] bytesToBeDecrypted, byte[] passwordBytes, SaveSettings settings)
    {
        try
        {
            return Transform(forEncryption: false, bytesToBeDecrypted, passwordBytes, settings);
        }
        catch (Exception exception) when (exception is CryptoException or ArgumentException)
        {
            Log.Warning($"Cipher bytes could not be deciphered: {exception.Message}");
            return [];
        }
    }

    /// <summary>The password bytes the cipher works with: the SHA-256 digest of the password's UTF-8 bytes.</summary>
    public static byte[] HashPassword(string? password) => SHA256.HashData(Encoding.UTF8.GetBytes(password ?? ""));

    /// <summary>Deciphers Base64 cipher text, throwing on any failure, for callers that must tell damage from content.</summary>
    internal static string DecryptText(string encryptedText, string? password, SaveSettings settings) =>
        Encoding.UTF8.GetString(Transform(forEncryption: false, Convert.FromBase64String(encryptedText), HashPassword(password), settings));

    private static byte[] Transform(bool forEncryption, byte[] input, byte[] passwordBytes, SaveSettings settings)
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(passwordBytes, settings.SaltBytes, DerivationRounds, HashAlgorithmName.SHA1, KeyBytes + BlockBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockBytes * 8)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(derived, 0, KeyBytes), derived, KeyBytes, BlockBytes));
        return cipher.DoFinal(input);
    }
}
