using CorlaModule.Utility;
using CorlaPlatform;

namespace CorlaModule.Recorder;

/// <summary>
/// How both generations of recorder keep a value in the settings store. The run-time type of the value, or of the
/// default, decides; so a null default always reads JSON.
/// </summary>
static class PrefsEncoding
{
    /// <summary>Whether the value is stored as it is rather than as JSON.</summary>
    public static bool IsConcrete(object? value) => value is int or bool or float or string or DateTime;

    public static T Read<T>(string key, T defaultValue)
    {
        object? stored = defaultValue switch
        {
            int number => Prefs.GetInt(key, number),
            bool flag => Prefs.GetInt(key, flag ? 1 : 0) == 1,
            float number => Prefs.GetFloat(key, number),
            string text => Prefs.GetString(key, text),
            DateTime date => Prefs.GetString(key, date.ToExactString()).ToExactDateTime(),
            _ => SimpleJsonConverter.Deserialize<T>(Prefs.GetString(key, "")),
        };
        return (T)stored!;
    }

    public static void Write(string key, object? value)
    {
        switch (value)
        {
            case int number:
                Prefs.SetInt(key, number);
                break;
            case bool flag:
                Prefs.SetInt(key, flag ? 1 : 0);
                break;
            case float number:
                Prefs.SetFloat(key, number);
                break;
            case string text:
                Prefs.SetString(key, text);
                break;
            case DateTime date:
                Prefs.SetString(key, date.ToExactString());
                break;
            default:
                Prefs.SetString(key, SimpleJsonConverter.Serialize(value));
                break;
        }
    }
}
