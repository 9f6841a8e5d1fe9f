/*
 * Runs the capture of a support log from start to upload. Capture begins in Initialize or when the
 * wallet's log item changes, provided UploadLogWriter.IsEnableLogging is true, and
 * DispatchLogAsync stops it to send the dumps. The helper does the capturing and sending, while
 * this class decides when and reports the state through OnChangeState. A failed dispatch starts
 * the capture again so that the player can retry. Wallet changes go unnoticed until Initialize has
 * subscribed to them.
 */
using CorlaModule.Core;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.LogFileUploader;
using CorlaPlatform.Store;
using Quorvel;

/// <summary>
/// Captures the log of a player to whom support has sent the debugging item, and uploads it on request.
/// </summary>
public sealed partial class LogFileUploader : SceneSingleton<LogFileUploader>
{
    const string LogPrefix = "LogFileUploader::";

    readonly LogFileUploadHelper helper;

    public LogFileUploader() =>
        helper = new LogFileUploadHelper(new UploadData(), new UploadStorage(), new UploadLogWriter(), this);

    /// <summary>Tells the upload buttons whether a capture is running.</summary>
    public static event Action<bool>? OnChangeState;

    enum DispatchResult
    {
        Fail = -1,
        Dispatching = 0,
        Success = 1,
    }

    public void Initialize()
    {
        Debugger.Verbose(LogPrefix + "Initialized");
        SetWalletCallback();
        if (UploadLogWriter.IsEnableLogging)
            StartLogging();
    }

    public void RegisterUi(Action<bool> handler)
    {
        OnChangeState += handler;
        // Raises the event for every registered handler, not just the new one, so a handler must
        // bear being told the same state again.
        OnChangeState?.Invoke(helper.IsLogging);
    }

    /// <summary>Sends the newest dumps. Only when all have arrived are they deleted and the item spent.</summary>
    public async Task DispatchLogAsync()
    {
        Debugger.Verbose(LogPrefix + "Start Dispatching Log");
        // Holds the message of the latest onError call, as each overwrites the one before.
        string error = "";
        try
        {
            if (await SendDumpsAsync(text => error = text) == DispatchResult.Success)
            {
                Debugger.Verbose(LogPrefix + "Send Success");
                helper.ClearAllLogFiles();
                // Spends the whole count held: a player with 3 of the item is left with none.
                Wallet.Spend(
                    Press.Scripted("the logs that it asked for have been sent"),
                    UploadLogWriter.LogItemKey,
                    Wallet.GetItemCount(UploadLogWriter.LogItemKey));
                NativeInterface.ShowAlert("Success", "Thank you for your support!", "ok", null);
                return;
            }

            Debugger.Verbose(LogPrefix + "Send Fail");
            Debugger.Assert(false, $"{LogPrefix}Result Is Not Success, msg : {error}");
        }
        catch (Exception e)
        {
            Debugger.Assert(false, $"{LogPrefix}Exception, msg : {error}, stackTrace : {e.StackTrace}");
        }

        // Reached after a failed result and after an exception alike, since only success returns
        // early. SendDumpsAsync has stopped the capture, so it must be started again here.
        StartLogging();
        NativeInterface.ShowAlert("Send Error", "Please Retry", "ok", null);
    }

    [SceneContent(PlayStage.SceneName)]
    static Node[] Build() => [new Node(nameof(LogFileUploader)) { new LogFileUploader() }];

    static DispatchResult Outcome(List<WebRequestResult> results, int fileCount)
    {
        // With 3 files, 2 results still mean Dispatching; the third settles it, and one failure
        // among them gives Fail. No files at all give Fail at once: TrueForAll alone would accept
        // an empty list.
        if (results.Count < fileCount)
            return DispatchResult.Dispatching;
        bool allArrived = fileCount > 0 && results.TrueForAll(static result => result == WebRequestResult.Success);
        return allArrived ? DispatchResult.Success : DispatchResult.Fail;
    }

    async Task<DispatchResult> SendDumpsAsync(Action<string> onError)
    {
        Lock();
        try
        {
            StopLogging();
            var results = new List<WebRequestResult>();
            int fileCount = helper.DispatchLog(results.Add, onError);
            await MainLoop.WaitWhile(() => Outcome(results, fileCount) == DispatchResult.Dispatching);
            return Outcome(results, fileCount);
        }
        finally
        {
            // Runs after an exception too, or the screen would stay locked.
            Unlock();
        }
    }

    void SetWalletCallback()
    {
        Debugger.Verbose(LogPrefix + nameof(SetWalletCallback));
        Wallet.itemChangedCallback += OnChangWalletItem;
    }

    void OnChangWalletItem(InventoryItem item, int amount)
    {
        if (item.id != UploadLogWriter.LogItemKey)
            return;

        if (UploadLogWriter.IsEnableLogging)
            StartLogging();
        OnChangeState?.Invoke(helper.IsLogging);
    }

    void StartLogging()
    {
        Debugger.Verbose(LogPrefix + "Logging Start");
        helper.StartLogging();
    }

    void StopLogging()
    {
        Debugger.Verbose(LogPrefix + "Logging Stop");
        helper.StopLogging();
    }

    static void Lock() => ScreenLock.Lock("Sending Log...");

    static void Unlock() => ScreenLock.Unlock();
}
