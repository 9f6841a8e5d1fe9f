/*
 * Stores the three parts of a clear row as JSON under separate keys, so that they outlive the
 * process. The main part's key decides whether a saved row exists; the start and finish parts are
 * optional. Loading does not delete anything, so the caller must call RemoveSavedLog to avoid
 * sending the row again.
 */
using CorlaModule.Recorder;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;

namespace CorlaModule.CommonLog;

/// <summary>Keeps the row of an interrupted stage for the next run.</summary>
public static class ClearInfoDataSerializer
{
    const string SaveKey = "ClearInfoLogger_SaveKey";
    const string SaveStartLogKey = "ClearInfoMaker_SaveStartLogKey";
    const string SaveEndLogKey = "ClearInfoMaker_SaveEndLogKey";

    static readonly PlayerPrefsRecorder Recorder = new();
    /// <summary>
    /// Text that looks like a date stays text when read back.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public static bool HasSavedLog() => Recorder.HasKey(SaveKey);

    public static void SaveLog(ClearInfoData data)
    {
        Write(SaveKey, data.Main);
        Write(SaveStartLogKey, data.OnStart);
        Write(SaveEndLogKey, data.OnFinish);
        Recorder.SaveAll();
    }

    /// <summary>Null when there is no saved row or it cannot be read.</summary>
    public static ClearInfoData? LoadSavedLog()
    {
        try
        {
            var main = Read<ClearInfoDataMain>(SaveKey, "mainString");
            // SendLog goes through both lists and would throw on a null one, so such a record
            // counts as unreadable.
            return main is { usedItems: not null, inventoryItems: not null }
                ? new ClearInfoData
                {
                    Main = main,
                    OnStart = Read<ClearInfoDataOnStart>(SaveStartLogKey, "startString"),
                    OnFinish = Read<ClearInfoDataOnFinish>(SaveEndLogKey, "endString"),
                }
                : null;
        }
        catch (JsonException e)
        {
            Debugger.Error($"LoadSavedLog: Exception: {e}");
            return null;
        }
    }

    public static void RemoveSavedLog()
    {
        Recorder.DeleteKey(SaveStartLogKey);
        Recorder.DeleteKey(SaveEndLogKey);
        Recorder.DeleteKey(SaveKey);
        Recorder.SaveAll();
    }

    static void Write(string key, object? record)
    {
        // A null part writes nothing and leaves its key as it is; Read returns null for a key that
        // does not exist.
        if (record != null)
            Recorder.Set(key, JsonConvert.SerializeObject(record));
    }

    static T? Read<T>(string key, string label) where T : class
    {
        if (!Recorder.HasKey(key))
            return null;

        string json = Recorder.Get(key, "");
        Debugger.Verbose($"LoadSavedLog: {label}: {json}");
        return JsonConvert.DeserializeObject<T>(json, Settings);
    }
}
