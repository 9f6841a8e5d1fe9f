using System.IO;
using System.Text;

namespace Lumivale.Engine;

/// <summary>Files that survive a crash or a full disk: a reader gets the whole old or the whole new content.</summary>
public static class SafeFile
{
    const string TemporarySuffix = ".tmp";
    const string BackupSuffix = ".bak";
    internal const string CorruptSuffix = ".corrupt";

    public static bool Exists(string path) => File.Exists(path) || File.Exists(path + BackupSuffix);

    /// <summary>Replaces the file, creating its folder if need be, and keeps the previous copy as a backup.</summary>
    /// <exception cref="StorageException">Nothing was saved; the old content is still there.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content) => Write(path, content, Disk.Real);

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Gives what <paramref name="parse"/> makes of the file, or null when there is none. A file that it rejects, by
    /// giving null or throwing, is set aside and the backup is used.
    /// </summary>
    /// <exception cref="StorageException">The file is there but cannot be read; nothing was touched.</exception>
    public static T? Read<T>(string path, Func<byte[], T?> parse) where T : class
    {
        try
        {
            return ReadOrRecover(path, parse);
        }
        catch (Exception e) when (StorageException.IsDiskFailure(e))
        {
            throw new StorageException($"The file {path} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Reads a file whose format gives no way to tell that it is damaged; null when there is none.</summary>
    public static byte[]? Read(string path) => Read(path, content => content);

    /// <inheritdoc cref="Read(string)"/>
    public static string? ReadText(string path) => Read(path, Encoding.UTF8.GetString);

    /// <summary>Deletes the file with its backup, which would otherwise bring it back.</summary>
    public static void Delete(string path)
    {
        if (!Exists(path))
            return;

        File.Delete(path + BackupSuffix);
        File.Delete(path);
    }

    internal static void Write(string path, ReadOnlySpan<byte> content, Disk disk)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            disk.WriteThrough(path + TemporarySuffix, content);

            // Between the two renames only the backup exists, which is why a reader falls back on it.
            if (File.Exists(path))
                disk.Rename(path, path + BackupSuffix);
            disk.Rename(path + TemporarySuffix, path);
        }
        catch (Exception e) when (StorageException.IsDiskFailure(e))
        {
            throw new StorageException($"The file {path} cannot be saved: {e.Message}", e);
        }
    }

    static T? ReadOrRecover<T>(string path, Func<byte[], T?> parse) where T : class
    {
        byte[]? current = ReadIfPresent(path);
        if (TryParse(current, parse) is { } value)
            return value;

        byte[]? backup = ReadIfPresent(path + BackupSuffix);
        T? recovered = TryParse(backup, parse);
        if (current != null)
            SetAside(path, recovered != null);
        if (backup != null && recovered == null)
            SetAside(path + BackupSuffix, isRecovered: false);
        return recovered;
    }

    static byte[]? ReadIfPresent(string path) => Path.Exists(path) ? File.ReadAllBytes(path) : null;

    static T? TryParse<T>(byte[]? content, Func<byte[], T?> parse) where T : class
    {
        try
        {
            return content == null ? null : parse(content);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    static void SetAside(string path, bool isRecovered)
    {
        Disk.Real.Rename(path, path + CorruptSuffix);
        string message = $"The file {path} is damaged and was set aside as {Path.GetFileName(path)}{CorruptSuffix}";
        if (isRecovered)
            Log.Warning($"{message}; its backup is used instead.");
        else
            Log.Error($"{message}; there is no good backup.");
    }
}
