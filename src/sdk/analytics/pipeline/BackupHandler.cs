/*
 * Keeps events that must not be sent while an iOS application quits, and replays them at a later
 * launch. WantsToQuit raises a flag that nothing here lowers, and CanOccurCrash combines it with
 * the platform. BackupLogEvent then adds each event to a list in memory and stores that list as
 * JSON through Prefs. After the scene loads, Resend reads the stored list and passes its events to
 * AnalyticsHelper.LogEvent.
 */
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>On iOS, sending while the application quits can crash it: such events wait for the next launch.</summary>
public static class BackupHandler
{
    const string ObjectsKey = "CorlaPlatform_BackupLogs_Objects";

    static readonly string[] StoredKeys =
        ["CorlaPlatform_BackupLogs_Array", "CorlaPlatform_BackupLogs_Dict", ObjectsKey];

    static readonly List<LogEventBackup> backupLogs = [];
    static LogEventBackup?[]? loadedBackupLogs;
    static bool isApplicationQuitting;

    public static bool CanOccurCrash => ApplicationUtil.IsRuntimeIOS && isApplicationQuitting;

    public static bool WantsToQuit()
    {
        Debugger.Log("-------- AnalyticsManager :: WantsToQuit");
        isApplicationQuitting = true;
        // True lets the quit go on; the call is here to raise the flag.
        return true;
    }

    public static void BackupLogEvent(string eventName, ANALYTICS_TYPE analyticsType, EventParameters parameters)
    {
        try
        {
            // Cloning gives the backup its own dictionary and array, so later changes to the
            // caller's parameters don't reach it.
            backupLogs.Add(new LogEventBackup
            {
                eventName = eventName,
                analyticsType = analyticsType,
                eventParamData = parameters.Clone().Values,
            });
            // The whole list is written again for each event, so the stored text holds every event
            // backed up so far in this run.
            Prefs.SetString(ObjectsKey, SimpleJsonConverter.Serialize(backupLogs));
        }
        catch (Exception e)
        {
            Debugger.Assert(false, $"BackupAllLogEventArray Failed {e}");
        }
    }

    public static void Clear()
    {
        DeleteStored();
        backupLogs.Clear();
        loadedBackupLogs = null;
    }

    [StartupHook(StartupStage.AfterSceneLoad)]
    static void Resend()
    {
        loadedBackupLogs = LoadBackupLogs();
        // Deleting before the replay means that a failure halfway can't send the same events again
        // at the next launch, and that a backup made during the loop isn't wiped.
        DeleteStored();
        foreach (var backup in loadedBackupLogs ?? [])
        {
            // Null entries and entries without parameter data are skipped.
            if (backup?.eventParamData is { } data)
                AnalyticsHelper.LogEvent(backup.eventName, backup.analyticsType, new EventParameters(data));
        }
    }

    static LogEventBackup?[]? LoadBackupLogs()
    {
        if (!Prefs.HasKey(ObjectsKey))
        {
            Debugger.Log("BackupLogs not found");
            return null;
        }

        try
        {
            return SimpleJsonConverter.Deserialize<LogEventBackup?[]>(Prefs.GetString(ObjectsKey, ""));
        }
        catch (Exception e)
        {
            Debugger.Assert(false, $"LoadBackupLogs Failed {e}");
            return null;
        }
    }

    static void DeleteStored() => Array.ForEach(StoredKeys, key => Prefs.DeleteKey(key));

    /// <summary>One stored event.</summary>
    public sealed class LogEventBackup
    {
        public string eventName = "";
        public ANALYTICS_TYPE analyticsType;
        public EventParameters.Data? eventParamData;
    }
}
