using System.Collections.Specialized;
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Lumivale.Backend;

/// <summary>The cipher of the query services: AES in Base64, where the key is also the IV.</summary>
sealed class QueryCipher(BackendContext backend)
{
    /// <summary>The query that the request carries in its parameter "data".</summary>
    public NameValueCollection ReadQuery(Request request)
    {
        using Aes cipher = CreateCipher();
        return HttpUtility.ParseQueryString(Decrypt(cipher, Request.Require(request.Query["data"], "data")));
    }

    public string Encrypt(string text)
    {
        using Aes cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), cipher.Key));
    }

    static string Decrypt(Aes cipher, string data)
    {
        try
        {
            // Clients pad by characters and then fill the last block with zeros, which only for ASCII is PKCS#7.
            byte[] plain = cipher.DecryptCbc(Convert.FromBase64String(data), cipher.Key, PaddingMode.None);
            string padded = Encoding.UTF8.GetString(plain).TrimEnd('\0');
            if (padded.Length > 0 && padded[^1] <= padded.Length)
                return padded[..^padded[^1]];
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            throw new RefusalException("data is not in the cipher");
        }

        throw new RefusalException("data is not padded");
    }

    Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(backend.Options.CipherKey());
        return cipher;
    }
}
