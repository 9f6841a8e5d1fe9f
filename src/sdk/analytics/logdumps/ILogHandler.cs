using System.IO;

namespace CorlaPlatform.LogFileUploader;

/// <summary>What the writer and the storage of log dumps agree on.</summary>
public interface ILogHandler
{
    const string LOG_DIR = "LogDumps";

    /// <summary>The gateway expects this ending, although the files are gzip.</summary>
    const string Extension = ".zip";

    /// <summary>The folder of the dumps, made if it is missing.</summary>
    static DirectoryInfo Folder => Directory.CreateDirectory(Path.Combine(Application.DataFolder, LOG_DIR));
}
