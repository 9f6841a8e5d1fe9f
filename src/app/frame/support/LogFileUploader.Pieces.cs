/*
 * Supplies the log uploader with its parts: a writer that gathers messages in memory, the address
 * data for the upload and the choice of dump files to send. Gathering depends on the wallet item,
 * which IsValid looks up anew at each call. StartToWrite subscribes to the log and StopWriting
 * unsubscribes, while the gathered messages stay.
 */
using System.Linq;
using CorlaModule.ConfigurationSystem;
using CorlaPlatform.Accounts;
using CorlaPlatform.LogFileUploader;
using CorlaPlatform.Store;

public sealed partial class LogFileUploader
{
    /// <summary>
    /// Keeps the text of every log message, from any thread, while the wallet holds the debugging item.
    /// </summary>
    sealed class UploadLogWriter : LogWriterBase
    {
        public const string LogItemKey = "WrenfoldDebugging";

        // Never emptied, so that any one dump tells the whole story.
        readonly List<string> logs = [];

        public UploadLogWriter() => SetChild(this);

        public static bool IsEnableLogging => Wallet.Holds(LogItemKey, 1);

        public override bool IsValid => IsEnableLogging;

        public override void StartToWrite()
        {
            // Unsubscribing first keeps a second start from storing each message twice; it does
            // nothing when not subscribed.
            StopWriting();
            Log.MessageReceived += StackLogs;
        }

        public override void StopWriting() => Log.MessageReceived -= StackLogs;

        public override string[] GetTargetLogData()
        {
            // Returns a copy made under the lock, since other threads may add messages while the
            // caller reads it.
            lock (logs)
                return [.. logs];
        }

        void StackLogs(string message, string stackTrace, LogType type)
        {
            lock (logs)
                logs.Add(message);
        }
    }

    sealed class UploadData : IAddressData
    {
        public string GetURL =>
            Configuration.Get("LogUploadRoot", "https://upload.quorvel.invalid") + "/log/lumivale/v1/files/upload";

        public string GetRepoId => "lumivale";

        public string? GetHalcyraId => HalcyraHelper.UserId;
    }

    sealed class UploadStorage : LogStorageBase
    {
        const int DumpsPerUpload = 3;

        /// <summary>
        /// Five files give the newest three, two give both, and none gives null instead of an empty
        /// array.
        /// </summary>
        public override string[]? SelectLogFiles(IEnumerable<string> logFiles) =>
            NewestFirst(logFiles).Take(DumpsPerUpload).ToArray() is { Length: > 0 } newest ? newest : null;
    }
}
