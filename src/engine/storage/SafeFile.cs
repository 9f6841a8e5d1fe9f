using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;

namespace Lumivale.Engine;

/// <summary>
/// Files that survive a crash or a full disk: a reader gets the whole old or the whole new content. Each save keeps
/// one or more earlier copies, the newest as ".bak" and older ones as ".bak2", ".bak3" and so on. A damaged copy is set
/// aside under its name, the time and ".corrupt", so that a later incident does not take the place of an earlier one.
/// </summary>
public static class SafeFile
{
    const string TemporarySuffix = ".tmp";
    const string BackupSuffix = ".bak";
    internal const string CorruptSuffix = ".corrupt";

    /// <summary>The most backups that a reader looks for.</summary>
    const int MostBackups = 9;

    /// <summary>How many set-aside copies of each name are kept; the oldest goes as another comes.</summary>
    internal const int SetAsideKept = 5;

    // Universal time, so that the names sort by age even across a change of the clocks.
    const string SetAsideTimeFormat = "yyyy-MM-dd-HHmmss'Z'";

    public static bool Exists(string path) => Copies(path).Any(File.Exists);

    /// <summary>Replaces the file, creating its folder if need be, and keeps the previous copy as a backup.</summary>
    /// <exception cref="StorageException">Nothing was saved; the old content is still there.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content) => Write(path, content, Disk.Current);

    /// <summary>Replaces the file and keeps this many of the copies before it, the oldest going first.</summary>
    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, ReadOnlySpan<byte> content, int backups) =>
        Write(path, content, Disk.Current, backups);

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Replaces the file and each of its backups with the content, the oldest backup first and the file last. For
    /// what another party acts on once it is written: a backup one write behind would, once the file is damaged,
    /// bring back what was acted on since, as an order that the store has closed, or lose what was written down so
    /// that another could forget it, as a debt. Until the file itself is replaced, a reader finds the old content
    /// first, as before the write, so a failure midway has done nothing that anyone may yet act on.
    /// </summary>
    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void WriteEverywhere(string path, ReadOnlySpan<byte> content, int backups) =>
        WriteEverywhere(path, content, Disk.Current, backups);

    /// <summary>
    /// Gives what <paramref name="parse"/> makes of the file, or null when there is none. A file that it rejects, by
    /// giving null or throwing, is set aside and the backup is used.
    /// </summary>
    /// <exception cref="StorageException">The file is there but cannot be read; nothing was touched.</exception>
    public static T? Read<T>(string path, Func<byte[], T?> parse) where T : class =>
        Read(path, parse, out _, out _);

    /// <inheritdoc cref="Read{T}(string, Func{byte[], T})"/>
    /// <param name="setAside">The damaged copies, under the names that they were set aside as.</param>
    /// <param name="isFromBackup">
    /// Whether what is given came from a backup, because the file itself was damaged or missing: the last save or
    /// more are lost.
    /// </param>
    public static T? Read<T>(
        string path, Func<byte[], T?> parse, out IReadOnlyList<string> setAside, out bool isFromBackup)
        where T : class =>
        Read(path, parse, static _ => true, out setAside, out isFromBackup);

    /// <inheritdoc cref="Read{T}(string, Func{byte[], T}, out IReadOnlyList{string}, out bool)"/>
    /// <param name="isWhole">
    /// Whether what was parsed holds all that it should. A copy that it refuses is damaged too, but weighs less than
    /// one that cannot be parsed: when no copy is whole, the newest that parses is used and those before it are set
    /// aside, so that some of its values do not cost all the others.
    /// </param>
    public static T? Read<T>(
        string path, Func<byte[], T?> parse, Func<T, bool> isWhole, out IReadOnlyList<string> setAside,
        out bool isFromBackup)
        where T : class
    {
        try
        {
            List<string> damaged = [];
            setAside = damaged;
            return ReadOrRecover(path, parse, isWhole, damaged, out isFromBackup);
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

    /// <summary>Deletes the file with its backups, which would otherwise bring it back.</summary>
    public static void Delete(string path)
    {
        // The newest last, so that a failure midway leaves no older copy in charge.
        foreach (string copy in Copies(path).Reverse())
            File.Delete(copy);
    }

    internal static void Write(string path, ReadOnlySpan<byte> content, Disk disk, int backups = 1)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            disk.WriteThrough(temporary, content);

            // Between the renames the file itself may be missing, which is why a reader falls back on the backups.
            if (File.Exists(path))
            {
                for (int older = backups; older > 1; older--)
                {
                    if (File.Exists(Backup(path, older - 1)))
                        disk.Rename(Backup(path, older - 1), Backup(path, older));
                }

                disk.Rename(path, Backup(path, 1));
            }

            disk.Rename(temporary, path);
        }
        catch (Exception e) when (StorageException.IsDiskFailure(e))
        {
            // No reader looks at it, and a full disk leaves it empty or cut short, taking room that is short already.
            TryDelete(temporary);
            throw new StorageException($"The file {path} cannot be saved: {e.Message}", e);
        }
    }

    internal static void WriteEverywhere(string path, ReadOnlySpan<byte> content, Disk disk, int backups)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            for (int generation = backups; generation >= 0; generation--)
            {
                disk.WriteThrough(temporary, content);
                disk.Rename(temporary, generation == 0 ? path : Backup(path, generation));
            }
        }
        catch (Exception e) when (StorageException.IsDiskFailure(e))
        {
            TryDelete(temporary);
            throw new StorageException($"The file {path} cannot be saved: {e.Message}", e);
        }
    }

    static string Backup(string path, int generation) =>
        path + BackupSuffix + (generation > 1 ? generation.ToString(CultureInfo.InvariantCulture) : "");

    /// <summary>The file and its backups, the newest first.</summary>
    static IEnumerable<string> Copies(string path) =>
        Enumerable.Range(1, MostBackups).Select(generation => Backup(path, generation)).Prepend(path);

    // The damaged copies are set aside only once a good one is found, or none is, so that a file that cannot be
    // read stops the reader before anything is moved.
    static T? ReadOrRecover<T>(
        string path, Func<byte[], T?> parse, Func<T, bool> isWhole, List<string> setAside, out bool isFromBackup)
        where T : class
    {
        List<string> damaged = [];
        T? value = null;
        (string Copy, T Value, int Before)? partial = null;
        isFromBackup = false;
        foreach (string copy in Copies(path))
        {
            byte[]? content = ReadIfPresent(copy);
            if (content == null)
                continue;
            if (TryParse(content, parse) is { } parsed)
            {
                if (IsWhole(parsed, isWhole))
                {
                    (value, isFromBackup) = (parsed, copy != path);
                    break;
                }

                partial ??= (copy, parsed, damaged.Count);
            }

            damaged.Add(copy);
        }

        if (value == null && partial is { } newest)
        {
            (value, isFromBackup) = (newest.Value, newest.Copy != path);
            damaged.RemoveRange(newest.Before, damaged.Count - newest.Before);
        }

        foreach (string copy in damaged)
            setAside.Add(SetAside(copy, isRecovered: value != null));
        return value;
    }

    static bool IsWhole<T>(T value, Func<T, bool> isWhole)
    {
        try
        {
            return isWhole(value);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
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

    static string SetAside(string path, bool isRecovered)
    {
        string time = Clock.UtcNow.ToString(SetAsideTimeFormat, CultureInfo.InvariantCulture);
        List<(string File, string Time, int Repeat)> earlier = SetAsideCopies(path);

        // Within one second the copies are numbered above the highest there, so that names keep the order of age
        // even once the oldest of them have gone.
        int repeat = earlier.Where(copy => copy.Time == time).Select(copy => copy.Repeat + 1).DefaultIfEmpty(1).Max();
        string aside = $"{path}.{time}{(repeat > 1 ? $"-{repeat}" : "")}{CorruptSuffix}";
        Disk.Current.Rename(path, aside);
        IEnumerable<string> oldest = earlier.OrderByDescending(copy => copy.Time, StringComparer.Ordinal)
            .ThenByDescending(copy => copy.Repeat)
            .Skip(SetAsideKept - 1)
            .Select(copy => copy.File);
        foreach (string file in oldest)
            TryDelete(file);

        string message = $"The file {path} is damaged and was set aside as {Path.GetFileName(aside)}";
        if (isRecovered)
            Log.Warning($"{message}; a backup is used instead.");
        else
            Log.Error($"{message}; there is no good backup.");
        return aside;
    }

    /// <summary>The copies of this file that earlier incidents set aside, with their time and number in it.</summary>
    static List<(string File, string Time, int Repeat)> SetAsideCopies(string path)
    {
        string name = Path.GetFileName(path);
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var pattern = new Regex(
            $@"^{Regex.Escape(name)}\.(?<time>[-0-9]{{17}}Z)(-(?<repeat>[0-9]+))?{Regex.Escape(CorruptSuffix)}$");
        List<(string, string, int)> copies = [];
        foreach (string file in Directory.EnumerateFiles(folder, name + ".*"))
        {
            if (pattern.Match(Path.GetFileName(file)) is not { Success: true } match)
                continue;
            Group repeat = match.Groups["repeat"];
            copies.Add((
                file,
                match.Groups["time"].Value,
                repeat.Success ? int.Parse(repeat.Value, CultureInfo.InvariantCulture) : 1));
        }

        return copies;
    }

    /// <summary>Deletes a file that is no longer needed; one that stays costs only room.</summary>
    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (StorageException.IsDiskFailure(e))
        {
        }
    }
}
