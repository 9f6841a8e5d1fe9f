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
sealed class Table<T>(string folder, Action<string, byte[]> saveFile, Action<string> reportProblem) where T : class
{
    internal const int MaxRecords = 1000;
    internal const int MaxRecordBytes = 1024 * 1024;

    const string Extension = ".json";
    const string Backup = ".bak";
    const string Corrupt = ".corrupt";

    // Where a save writes before it renames; a crash can leave it behind.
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

        saveFile(path, content);
        if (isNew)
            KeepBackup(path);
    }

    public void Delete(string key)
    {
        if (!Directory.Exists(folder))
            return;

        string path = PathOf(key);
        foreach (string suffix in (string[])[Temporary, Backup + Temporary, Corrupt, Backup + Corrupt, Backup, ""])
            File.Delete(path + suffix);
    }

    /// <summary>
    /// Most records are written once, and would otherwise never have a backup. The record is stored by now, so a disk
    /// too full for the copy costs only the copy: its next write keeps one.
    /// </summary>
    static void KeepBackup(string path)
    {
        string backup = path + Backup;
        try
        {
            File.Copy(path, backup + Temporary, overwrite: true);
            File.Move(backup + Temporary, backup, overwrite: true);
        }
        catch (IOException)
        {
            File.Delete(backup + Temporary);
        }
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
