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
        byte[] padded = aes.DecryptCbc(Convert.FromBase64String(text), iv, PaddingMode.None);
        using var reader = new StreamReader(new MemoryStream(padded), Encoding.UTF8);
        return PKCS7_UnPad(reader.ReadToEnd().ToCharArray());
    }

    public static char[] PKCS7_Pad(string text)
    {
        int count = BlockSize - text.Length % BlockSize;
        return (text + new string((char)count, count)).ToCharArray();
    }

    public static string PKCS7_UnPad(char[] padded)
    {
        Debugger.Assert(padded.Length % BlockSize == 0);
        if (padded.Length == 0 || padded[^1] > padded.Length)
            throw new CryptographicException("The padding is longer than the text.");
        return new string(padded, 0, padded.Length - padded[^1]);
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
