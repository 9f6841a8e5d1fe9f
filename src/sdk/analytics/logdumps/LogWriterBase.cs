using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;
using CorlaPlatform.GZipCompressor;

namespace CorlaPlatform.LogFileUploader;

/// <summary>Captures log lines and writes them out as a dump. A game says what to capture, and when it may.</summary>
public abstract partial class LogWriterBase : ILogHandler
{
    IAddressData? address;
    LogWriterBase? child;

    public bool IsLogging { get; private set; }

    public bool IsInitialized => child is { IsValid: true };

    /// <summary>Capturing is allowed.</summary>
    public abstract bool IsValid { get; }

    // The id comes from a server. "_" goes too, since it separates the parts of the name.
    [GeneratedRegex("[^A-Za-z0-9-]")]
    private static partial Regex UnsafeInName { get; }

    public abstract void StartToWrite();

    public abstract void StopWriting();

    public abstract string[]? GetTargetLogData();

    public void SetChild(LogWriterBase writer) => child = writer;

    public void SetAddress(IAddressData data) => address = data;

    public void Write()
    {
        if (!IsValid)
            return;

        IsLogging = true;
        Log.Info("업로드 할 로그를 쓰기 시작합니다.");
        child?.StartToWrite();
    }

    /// <summary>Ends the capture, and writes a dump if one was running.</summary>
    public void Stop()
    {
        bool wasLogging = IsLogging;
        IsLogging = false;
        child?.StopWriting();
        if (wasLogging)
            WriteFile();
        Log.Info("로그 쓰기를 멈춥니다.");
    }

    public void WriteFile()
    {
        if (!IsValid)
        {
            Log.Error("Error : 로그 쓰기 조건이 충족되지 않았습니다.");
            return;
        }

        if (child?.GetTargetLogData() is not { } lines)
        {
            Log.Error("Error : Null Reference, LogWriterBase child");
            return;
        }

        var now = new DateTimeOffset(Clock.UtcNow).ToOffset(Clock.Zone.GetUtcOffset(Clock.UtcNow));
        string name = MakeFileName(now.ToString("yyyyMMddhhmmsszz", CultureInfo.CurrentCulture));
        File.WriteAllBytes(
            Path.Combine(ILogHandler.Folder.FullName, name), Compressor.CompressFromString(string.Join('\n', lines)));
    }

    public string MakeFileName(string timeStamp) =>
        $"{address?.GetRepoId}_{UnsafeInName.Replace(address?.GetHalcyraId ?? "", "-")}_{timeStamp}"
        + ILogHandler.Extension;
}
