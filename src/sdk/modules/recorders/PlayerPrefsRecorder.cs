/*
 * Keeps values in the settings store through PrefsEncoding, whose exceptions Get and Set turn into
 * the caller's default or false.
 */
using CorlaPlatform.Diagnostics;

namespace CorlaModule.Recorder;

/// <summary>A recorder over the settings store. Only <see cref="SaveAll"/> saves the store.</summary>
public class PlayerPrefsRecorder : IRecorder
{
    public virtual T Get<T>(string key, T defaultValue)
    {
        // An absent key returns the default untouched, without a trip through the encoding.
        if (!HasKey(key))
            return defaultValue;

        try
        {
            return PrefsEncoding.Read(key, defaultValue);
        }
        catch (Exception)
        {
            Debugger.Verbose($"PlayerPrefsRecorder.Get: Invalid Type. {typeof(T).Name}");
            return defaultValue;
        }
    }

    public virtual bool Set<T>(string key, T value)
    {
        try
        {
            // The value's run-time type picks the stored form, so Get needs a default of the same
            // type: an int read with a null default is taken for JSON.
            PrefsEncoding.Write(key, value);
            return true;
        }
        catch (Exception)
        {
            Debugger.Verbose($"PlayerPrefsRecorder.Set: Invalid Type. {typeof(T).Name}");
            return false;
        }
    }

    public virtual bool HasKey(string key) => Prefs.HasKey(key);

    public virtual void DeleteKey(string key) => Prefs.DeleteKey(key);

    public virtual void SaveAll() => Prefs.Save();

    public virtual void DeleteAll() => Prefs.DeleteAll();
}
