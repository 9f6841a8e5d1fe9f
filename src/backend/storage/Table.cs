using System.IO;
using System.Linq;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>
/// JSON records by key, one crash-safe file to a record, bounded in number and size. Files are named by a hash of the
/// key, so a key from a request can be any text.
/// </summary>
sealed class Table<T>(string folder, Action<string> reportProblem) where T : class
{
    internal const int MaxRecords = 1000;
    internal const int MaxRecordBytes = 1024 * 1024;

    const string Extension = ".json";
    const string Backup = ".bak";
    const string Corrupt = ".corrupt";
    const string Temporary = ".tmp";

    public T? Find(string key) => Read(PathOf(key)) ?? Read(PathOf(key) + Backup);

    public void Put(string key, T record)
    {
        string path = PathOf(key);
        byte[] content = Encoding.UTF8.GetBytes(Wire.Format(record));
        if (content.Length > MaxRecordBytes)
            throw new RefusalException("record too large", HttpStatusCode.RequestEntityTooLarge);

        Directory.CreateDirectory(folder);
        bool isNew = !File.Exists(path);
        if (isNew && Directory.EnumerateFiles(folder, "*" + Extension).Count() >= MaxRecords)
            throw new RefusalException("storage is full", HttpStatusCode.InsufficientStorage);

        WriteThrough(path + Temporary, content);
        if (isNew)
        {
            // Most records are written once, and would otherwise never have a backup.
            File.Move(path + Temporary, path);
            File.Copy(path, path + Backup, overwrite: true);
        }
        else
        {
            File.Replace(path + Temporary, path, path + Backup);
        }
    }

    public void Delete(string key)
    {
        if (!Directory.Exists(folder))
            return;

        string path = PathOf(key);
        foreach (string suffix in (string[])[Temporary, Corrupt, Backup + Corrupt, Backup, ""])
            File.Delete(path + suffix);
    }

    static void WriteThrough(string path, byte[] content)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    string PathOf(string key) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16) + Extension);

    T? Read(string path)
    {
        try
        {
            return Path.Exists(path) ? Wire.Parse<T>(File.ReadAllText(path)) : null;
        }
        catch (JsonException)
        {
            File.Move(path, path + Corrupt, overwrite: true);
            reportProblem($"The local backend's file {path} is damaged and was set aside.");
            return null;
        }
    }
}
