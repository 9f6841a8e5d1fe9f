using System.Buffers;
using System.Buffers.Text;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>The text cipher of the query services: AES-CBC in Base64, with the key doubling as the IV.</summary>
/// <remarks>It pads characters, not bytes, then fills the last block with zeros. The services expect this.</remarks>
public static class Encryptor
{
    const int BlockSize = 16;

    static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    static ReadOnlySpan<byte> Utf16Mark => [0xFE, 0xFF];

    // Also the head of the little-endian mark of UTF-32.
    static ReadOnlySpan<byte> Utf16LittleEndianMark => [0xFF, 0xFE];

    static ReadOnlySpan<byte> Utf32Mark => [0x00, 0x00, 0xFE, 0xFF];

    static readonly ArgumentChecks Check = new(nameof(Encryptor));

    static byte[] ServiceKey => Encoding.UTF8.GetBytes(PlatformContext.ConfigurationTable.request_key ?? "");

    public static string Encrypt(string text) => Encrypt(text, ServiceKey, ServiceKey);

    public static string Decrypt(string text) => Decrypt(text, ServiceKey, ServiceKey);

    public static string Encrypt(string text, byte[] key, byte[] iv)
    {
        using Aes aes = CreateCipher(key);
        byte[] padded = Encoding.UTF8.GetBytes(PKCS7_Pad(text));
        return Convert.ToBase64String(aes.EncryptCbc(padded, iv, PaddingMode.Zeros));
    }

    public static string Decrypt(string text, byte[] key, byte[] iv)
    {
        using Aes aes = CreateCipher(key);
        return Unpadded(aes.DecryptCbc(Convert.FromBase64String(text), iv, PaddingMode.None));
    }

    /// <summary>
    /// Decrypts a reply as it came, Base64 in UTF-8, decoding it in its own place: the reply is not needed after, and
    /// a copy of it as text first took twice its size again.
    /// </summary>
    /// <exception cref="FormatException">The reply is not Base64.</exception>
    public static string DecryptInPlace(Span<byte> base64Utf8)
    {
        // Convert.FromBase64String takes the same white space between the characters, and so does this.
        if (Base64.DecodeFromUtf8InPlace(base64Utf8, out int length) != OperationStatus.Done)
            throw new FormatException("The reply is not in Base64.");

        byte[] key = ServiceKey;
        using Aes aes = CreateCipher(key);
        return Unpadded(aes.DecryptCbc(base64Utf8[..length], key, PaddingMode.None));
    }

    public static char[] PKCS7_Pad(string text)
    {
        int count = BlockSize - text.Length % BlockSize;
        return (text + new string((char)count, count)).ToCharArray();
    }

    public static string PKCS7_UnPad(char[] padded) => UnPad(new string(padded));

    static string UnPad(string padded)
    {
        Debugger.Assert(padded.Length % BlockSize == 0);
        if (padded.Length == 0 || padded[^1] > padded.Length)
            throw new CryptographicException("The padding is longer than the text.");
        return padded[..^padded[^1]];
    }

    /// <summary>
    /// The text of the decrypted characters without their padding, read as a reader of UTF-8 reads it, a byte order
    /// mark at its head included. Where the padding is of plain characters, as the services pad, only what is kept
    /// is decoded, so that a large reply is not held as text twice.
    /// </summary>
    static string Unpadded(byte[] plain)
    {
        ReadOnlySpan<byte> text = plain;
        if (text.StartsWith(Utf8Mark))
            text = text[Utf8Mark.Length..];
        else if (text.StartsWith(Utf16Mark) || text.StartsWith(Utf16LittleEndianMark) || text.StartsWith(Utf32Mark))
        {
            // The mark of another encoding, which the reader would follow.
            using var reader = new StreamReader(new MemoryStream(plain), Encoding.UTF8);
            return UnPad(reader.ReadToEnd());
        }

        int padding = text.IsEmpty ? 0 : text[^1];
        if (padding is 0 or >= 0x80 || padding > text.Length
            || text[^padding..].ContainsAnyExceptInRange((byte)0, (byte)0x7F))
            return UnPad(Encoding.UTF8.GetString(text));

        int length = Encoding.UTF8.GetCharCount(text);
        Debugger.Assert(length % BlockSize == 0);
        return Encoding.UTF8.GetString(text[..^padding]);
    }

    /// <summary>Obscures a text by exclusive-or with a repeating key, one byte to a character.</summary>
    public static string EncodeWithKey(string text, string key)
    {
        Check.NotEmpty(text);
        Check.NotEmpty(key);
        byte[] bytes = new byte[text.Length];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(text[i] ^ key[i % key.Length]);
        return Convert.ToBase64String(bytes);
    }

    static Aes CreateCipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
