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
/// <remarks>
/// A record's backup is a copy of its latest write, never of an earlier one: a service acts on what it reads, and a
/// copy from before a write it has confirmed would have it act as if that write had never been, granting again what
/// it has already granted, or letting back a device or an owner it has since turned away.
/// </remarks>
/// <param name="refusesLoss">
/// Whether a record that was there, and of which no copy can be read, refuses the requests that read it, rather than
/// reading as none: for records whose absence would have goods granted again.
/// </param>
/// <param name="maxRecords">How many records the table holds at most.</param>
sealed class Table<T>(
    string folder, Action<string, byte[]> saveFile, Action<string> reportProblem, bool refusesLoss = false,
    int maxRecords = Table<T>.MaxRecords)
    where T : class
{
    internal const int MaxRecords = 1000;
    internal const int MaxRecordBytes = 1024 * 1024;

    const string Extension = ".json";
    const string Backup = ".bak";
    const string Corrupt = ".corrupt";

    // Where a save writes before it renames; a crash can leave it behind.
    const string Temporary = ".tmp";

    /// <summary>The record, or null when there is none.</summary>
    /// <exception cref="RefusalException">
    /// The table refuses losses, and every copy of the record is damaged or, set aside earlier, gone.
    /// </exception>
    public T? Find(string key)
    {
        string path = PathOf(key);
        if (Read(path) is { } record)
        {
            // A backup that differs is from before the latest write: a crash came between the two, or an earlier
            // version kept the one before each write.
            if (!IsSame(path + Backup, record.Content))
                KeepBackup(path);
            return record.Value;
        }

        if (Read(path + Backup) is { } backup)
        {
            Restore(path, backup.Content);
            return backup.Value;
        }

        if (refusesLoss && (File.Exists(path + Corrupt) || File.Exists(path + Backup + Corrupt)))
        {
            reportProblem($"The local backend's record {path} is damaged in every copy, which are set aside as "
                + $"{Corrupt}; what reads it is refused until it is mended or deleted.");
            throw new RefusalException("the record is damaged", HttpStatusCode.InternalServerError);
        }

        return null;
    }

    public void Put(string key, T record)
    {
        string path = PathOf(key);
        byte[] content = Encoding.UTF8.GetBytes(Wire.Format(record));
        if (content.Length > MaxRecordBytes)
            throw new RefusalException("record too large", HttpStatusCode.RequestEntityTooLarge);

        Directory.CreateDirectory(folder);
        bool isNew = !File.Exists(path) && !File.Exists(path + Backup);
        if (isNew && Directory.EnumerateFiles(folder, "*" + Extension).Count() >= maxRecords)
            throw new RefusalException("storage is full", HttpStatusCode.InsufficientStorage);

        saveFile(path, content);
        KeepBackup(path);
    }

    /// <summary>Deletes the record, its copies and its parts.</summary>
    public void Delete(string key)
    {
        if (!Directory.Exists(folder))
            return;

        // The parts first: a deletion cut short then leaves a record that refuses, not one that reads as less.
        string path = PathOf(key);
        if (Directory.Exists(PartsFolderOf(path)))
            Directory.Delete(PartsFolderOf(path), recursive: true);
        foreach (string suffix in (string[])[Temporary, Backup + Temporary, Corrupt, Backup + Corrupt, Backup, ""])
            File.Delete(path + suffix);
    }

    /// <summary>
    /// A table of the record's own, in a folder beside its file, deleted with it and not counted among the table's
    /// records; its bound is the owner's to keep.
    /// </summary>
    public Table<TPart> Parts<TPart>(string key) where TPart : class =>
        new(PartsFolderOf(PathOf(key)), saveFile, reportProblem, refusesLoss, maxRecords: int.MaxValue);

    /// <summary>
    /// Makes the backup a copy of the record as it now is. The record is stored by now, so a disk too full for the
    /// copy costs only the copy, and the backup from before goes with it: no backup is better than an old one.
    /// </summary>
    static void KeepBackup(string path)
    {
        string backup = path + Backup;
        try
        {
            File.Copy(path, backup + Temporary, overwrite: true);
            File.Move(backup + Temporary, backup, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(backup + Temporary);
            TryDelete(backup);
        }
    }

    static bool IsSame(string path, byte[] content)
    {
        try
        {
            return new FileInfo(path) is { Exists: true } file && file.Length == content.Length
                && File.ReadAllBytes(path).AsSpan().SequenceEqual(content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes the record again from its backup; until then the backup is read in its place.</summary>
    void Restore(string path, byte[] content)
    {
        try
        {
            saveFile(path, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reportProblem($"The local backend's file {path} could not be restored from its backup: {e.Message}");
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    string PathOf(string key) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16) + Extension);

    static string PartsFolderOf(string path) => Path.ChangeExtension(path, null);

    (T Value, byte[] Content)? Read(string path)
    {
        if (!Path.Exists(path))
            return null;

        byte[] content = File.ReadAllBytes(path);
        try
        {
            return (Wire.Parse<T>(new StreamReader(new MemoryStream(content)).ReadToEnd()), content);
        }
        catch (JsonException)
        {
            File.Move(path, path + Corrupt, overwrite: true);
            reportProblem($"The local backend's file {path} is damaged and was set aside.");
            return null;
        }
    }
}
