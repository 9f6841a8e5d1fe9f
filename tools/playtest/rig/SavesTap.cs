using System.IO;
using System.Text;

namespace Lumivale.Playtest;

/// <summary>
/// A disk that notes the settings that each save writes: what the disk would hold if the process died right after it.
/// </summary>
sealed class SavesTap(List<string> into) : Disk, IDisposable
{
    readonly Disk before = Current;

    public SavesTap Start()
    {
        Current = this;
        return this;
    }

    public void Dispose() => Current = before;

    public override void WriteThrough(string path, ReadOnlySpan<byte> content)
    {
        before.WriteThrough(path, content);
        if (Path.GetFileName(path).StartsWith(Prefs.FileName + ".", StringComparison.Ordinal))
            into.Add(Encoding.UTF8.GetString(content));
    }

    public override void Rename(string from, string to) => before.Rename(from, to);
}
