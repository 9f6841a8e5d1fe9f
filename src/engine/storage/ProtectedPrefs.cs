using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Lumivale.Engine;

/// <summary>
/// Encrypted texts by key, for credentials. <see cref="Prefs.Save"/> writes them and <see cref="Prefs.DeleteAll"/>
/// clears them; their keys are apart from those of the plain values.
/// </summary>
public static class ProtectedPrefs
{
    const int NonceBytes = 12;
    const int TagBytes = 16;
    const int HeaderBytes = NonceBytes + TagBytes;

    static byte[]? userKey;

    /// <summary>The text under the key, or the empty text.</summary>
    public static string GetString(string key) => GetString(key, "");

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue) => Read(key) ?? defaultValue;

    /// <summary>Null is stored as the empty text.</summary>
    public static void SetString(string key, string? value)
    {
        value ??= "";
        if (Read(key) != value)
            Prefs.SetCiphertext(key, Encrypt(key, value));
    }

    public static bool HasKey(string key) => Read(key) != null;

    /// <summary>
    /// Whether a value is stored under the key that cannot be read: its copy is damaged, or the user's key is not the one
    /// that it was written with, as once that key has been lost.
    /// </summary>
    public static bool IsDamaged(string key) => Prefs.GetCiphertext(key) != null && Read(key) == null;

    public static void DeleteKey(string key) => Prefs.SetCiphertext(key, null);

    /// <exception cref="StorageException">The user's key can be neither read nor created.</exception>
    internal static void Open(string folder, string keyFolder) => userKey = UserKey.Open(folder, keyFolder);

    static AesGcm CreateCipher() =>
        new(userKey ?? throw new InvalidOperationException("Protected storage is not open."), TagBytes);

    static string Encrypt(string key, string value)
    {
        byte[] plain = Encoding.UTF8.GetBytes(value);
        Span<byte> box = new byte[HeaderBytes + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceBytes]);
        using AesGcm cipher = CreateCipher();
        cipher.Encrypt(
            box[..NonceBytes], plain, box[HeaderBytes..], box[NonceBytes..HeaderBytes], Encoding.UTF8.GetBytes(key));
        return Convert.ToBase64String(box);
    }

    static string? Read(string key)
    {
        if (Prefs.GetCiphertext(key) is not { } ciphertext)
            return null;

        try
        {
            ReadOnlySpan<byte> box = Convert.FromBase64String(ciphertext);
            ReadOnlySpan<byte> body = box[HeaderBytes..];
            byte[] plain = new byte[body.Length];
            using AesGcm cipher = CreateCipher();
            cipher.Decrypt(box[..NonceBytes], body, box[NonceBytes..HeaderBytes], plain, Encoding.UTF8.GetBytes(key));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentOutOfRangeException)
        {
            Log.Warning($"The protected value \"{key}\" is damaged or belongs to another user; it counts as missing.");
            return null;
        }
    }
}
