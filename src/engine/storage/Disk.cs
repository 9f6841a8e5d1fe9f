using System.IO;

namespace Lumivale.Engine;

/// <summary>The steps by which a file is changed, each of which can fail or be the last before a crash.</summary>
class Disk
{
    public static readonly Disk Real = new();

    /// <summary>The disk that files are saved to. Tests put one in its place that fails as a full one does.</summary>
    internal static Disk Current { get; set; } = Real;

    /// <summary>Writes a file that only this user can read, and returns once it is on the device.</summary>
    public virtual void WriteThrough(string path, ReadOnlySpan<byte> content)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var file = new FileStream(path, options);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    public virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);
}
