using System.IO;

namespace CorlaPlatform.LogFileUploader;

/// <summary>Captures, stores and uploads log dumps with the address, storage and writer that a game supplies.</summary>
public sealed class LogFileUploadHelper
{
    const float RecheckSeconds = 5;

    readonly FileDispatcher dispatcher;
    readonly IAddressData address;
    readonly LogStorageBase storage;
    readonly LogWriterBase? writer;
    readonly Component holder;
    Routine? pendingStart;

    /// <param name="holder">Runs the helper's routines.</param>
    public LogFileUploadHelper(IAddressData data, LogStorageBase logStorage, LogWriterBase? logWriter, Component holder)
    {
        (address, storage, writer, this.holder) = (data, logStorage, logWriter, holder);
        dispatcher = new FileDispatcher(holder);
        writer?.SetAddress(data);
    }

    public bool IsLogging => writer is { IsInitialized: true, IsLogging: true };

    /// <summary>Starts the capture, now or as soon as the writer allows it.</summary>
    public void StartLogging()
    {
        if (pendingStart != null)
            return;

        if (writer == null)
            Log.Error("Error : LogWriterBase의 구체클래스의 객체가 없습니다. 초기화를 종료합니다.");
        else if (writer.IsInitialized)
            writer.Write();
        else
            pendingStart = holder.StartRoutine(StartWhenValid(writer));
    }

    public void StopLogging()
    {
        holder.StopRoutine(pendingStart);
        pendingStart = null;
        writer?.Stop();
        storage.ControlQuantity();
    }

    /// <summary>
    /// Uploads the storage's choice of dumps. Each reports its result, and then its error if it has one.
    /// </summary>
    /// <returns>How many results to expect. With none, the error handler has been told why.</returns>
    /// <exception cref="FileNotFoundException">There is no dump.</exception>
    public int DispatchLog(Action<WebRequestResult> onResult, Action<string> onError)
    {
        string[]? paths = storage.GetLogPaths();
        if (writer is not { IsInitialized: true })
        {
            onError("The log writer is not valid.");
            return 0;
        }

        if (writer.IsLogging)
        {
            writer.Stop();
            StartLogging();
        }

        if (paths is not { Length: > 0 })
            throw new FileNotFoundException("There is no log dump to send.");

        dispatcher.Dispatch(address.GetURL, paths, (result, error) =>
        {
            Log.Info($"LogFileUpload Result : {result} error : {error}");
            if (error == null)
                Log.Guard(storage.ControlQuantity);
            onResult(result);
            if (error != null)
                onError(error);
        });
        return paths.Length;
    }

    public void ClearAllLogFiles()
    {
        Log.Info("LogFileUploaderHelper :: ClearAllLogFiles");
        storage.ClearAllLogFiles();
    }

    public void SetMaxFileCount(int maxCount) => storage.SetMaxFileCount(maxCount);

    public FileInfo[] GetAllLogFilePaths() => storage.GetLogFileInfos();

    IEnumerator StartWhenValid(LogWriterBase waiting)
    {
        while (!waiting.IsInitialized)
            yield return Wait.Seconds(RecheckSeconds);
        waiting.Write();
        pendingStart = null;
    }
}
