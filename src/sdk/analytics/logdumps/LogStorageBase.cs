using System.IO;
using System.Linq;

namespace CorlaPlatform.LogFileUploader;

/// <summary>The folder of log dumps. A game says which of them to send.</summary>
public abstract class LogStorageBase : ILogHandler
{
    int maxFileCount = 30;

    /// <summary>Null when there is nothing to send.</summary>
    public abstract string[]? SelectLogFiles(IEnumerable<string> logFiles);

    public FileInfo[] GetLogFileInfos() => ILogHandler.Folder.GetFiles("*" + ILogHandler.Extension);

    public string[] FindLogFiles() => Array.ConvertAll(GetLogFileInfos(), file => file.FullName);

    public string[]? GetLogPaths() => SelectLogFiles(FindLogFiles());

    public void ClearAllLogFiles() => Array.ForEach(FindLogFiles(), File.Delete);

    public void SetMaxFileCount(int maxCount) => maxFileCount = maxCount;

    /// <summary>Deletes the oldest dumps beyond the limit.</summary>
    public void ControlQuantity()
    {
        foreach (string path in NewestFirst(FindLogFiles()).Skip(maxFileCount))
            File.Delete(path);
    }

    // Not by name: names begin with the user id and tell the hour on a 12-hour clock.
    protected static IEnumerable<string> NewestFirst(IEnumerable<string> paths) =>
        paths.OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(path => path, StringComparer.Ordinal);
}
