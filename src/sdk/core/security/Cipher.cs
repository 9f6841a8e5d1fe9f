using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace CorlaPlatform.Core.Security;

/// <summary>Text to Base64 and back with AES in CBC mode and PKCS#7 padding, under the caller's key.</summary>
public class Cipher
{
    public static string Encrypt(string plainText, byte[] key, byte[] iv)
    {
        using Aes aes = WithKey(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv));
    }

    public static string Decrypt(string cipherText, byte[] key, byte[] iv)
    {
        using Aes aes = WithKey(key);
        byte[] plain = aes.DecryptCbc(Convert.FromBase64String(cipherText), iv);

        // A reader, because other writers of this format put a byte-order mark first.
        using var reader = new StreamReader(new MemoryStream(plain));
        return reader.ReadToEnd();
    }

    static Aes WithKey(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
