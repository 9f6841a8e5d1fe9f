using System.IO;

namespace Lumivale.Playtest;

/// <summary>
/// A disk with no room left: a new file is made, but nothing can be written into it. Renames and deletions still work,
/// as they need no room.
/// </summary>
sealed class FullDisk : Disk, IDisposable
{
    const int NoSpaceLeft = 28;

    readonly Disk before = Current;

    public FullDisk() => Current = this;

    public void Dispose() => Current = before;

    public override void WriteThrough(string path, ReadOnlySpan<byte> content)
    {
        base.WriteThrough(path, []);
        throw new IOException("No space left on device", NoSpaceLeft);
    }
}
