/*
 * Writes each setting as three entries: the plain value under its key, a digest under one suffix
 * and the index of the secret used under another. A setter stores the value and then calls
 * SaveEncryption; a getter reads the value, has CheckEncryption rebuild the digest, and returns
 * the caller's default when the two differ. A key written here must therefore be changed and
 * deleted through this class, or its value and digest part ways.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

/// <summary>
/// Settings stored beside a keyed check, so that a value edited outside the game reads as the caller's default.
/// The value itself stays readable. Nothing here saves the store.
/// </summary>
public static class EncryptedPlayerPrefs
{
    const string CheckSuffix = "_encryption_check";
    const string SaltSuffix = "_used_key";
    const string SecretsResource = "config/ScoreIntegrity";

    /// <summary>
    /// Missing settings deserialize from empty text to null and throw. As this is a static
    /// initializer, the failure surfaces at the first use of the class.
    /// </summary>
    static readonly Secrets secrets = JsonConvert.DeserializeObject<Secrets>(Resources.LoadText(SecretsResource) ?? "")
        ?? throw new InvalidOperationException($"The packaged settings {SecretsResource} are missing.");

    public static void SetInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        SaveEncryption(key, "int", TextOf(value));
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        // An absent key reads as 0, but its absent check reads as empty text, which no digest
        // equals, so the caller's default comes back.
        int value = Prefs.GetInt(key, 0);
        return CheckEncryption(key, "int", TextOf(value)) ? value : defaultValue;
    }

    public static void SetFloat(string key, float value)
    {
        Prefs.SetFloat(key, value);
        SaveEncryption(key, "float", TextOf(value));
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        float value = Prefs.GetFloat(key, 0);
        return CheckEncryption(key, "float", TextOf(value)) ? value : defaultValue;
    }

    public static void SetString(string key, string value)
    {
        Prefs.SetString(key, value);
        SaveEncryption(key, "string", value);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        string value = Prefs.GetString(key, "");
        return CheckEncryption(key, "string", value) ? value : defaultValue;
    }

    /// <summary>
    /// Looks at the value entry alone, so a value that fails its check still counts as present.
    /// </summary>
    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void DeleteKey(string key)
    {
        Prefs.DeleteKey(key);
        Prefs.DeleteKey(key + CheckSuffix);
        Prefs.DeleteKey(key + SaltSuffix);
    }

    public static void SaveEncryption(string key, string type, string value)
    {
        // Picks one of the secrets at random; its index is stored because the reader needs it to
        // rebuild the digest.
        int salt = Randomness.Effects.Next(secrets.keys.Length);
        Prefs.SetString(key + CheckSuffix, Digest(type, salt, value));
        Prefs.SetInt(key + SaltSuffix, salt);
    }

    public static bool CheckEncryption(string key, string type, string value)
    {
        int salt = Prefs.GetInt(key + SaltSuffix, 0);
        // The index comes from the store, so its range is tested before Digest uses it on the
        // array.
        return salt >= 0
            && salt < secrets.keys.Length
            && Prefs.GetString(key + CheckSuffix, "") == Digest(type, salt, value);
    }

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The type is part of the text, so a digest made for the int 5 does not pass for the string
    /// "5".
    /// </summary>
    static string Digest(string type, int salt, string value) =>
        Md5($"{type}_{secrets.privateKey}_{secrets.keys[salt]}_{value}");

    /// <summary>
    /// Invariant text keeps a digest valid after the device's language changes: 1.5 never becomes
    /// "1,5".
    /// </summary>
    static string TextOf(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>Changing any of these turns every player's stored scores into their defaults.</summary>
    sealed record Secrets(string privateKey, string[] keys);
}
