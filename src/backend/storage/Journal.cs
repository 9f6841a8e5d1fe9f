using System.IO;

namespace Lumivale.Backend;

/// <summary>What a service only collects, as JSON lines. A full file replaces the one before it.</summary>
sealed class Journal(string path)
{
    internal const int MaxFileBytes = 1024 * 1024;

    public void Append(object record)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (new FileInfo(path) is { Exists: true, Length: >= MaxFileBytes })
            File.Move(path, path + ".old", overwrite: true);
        File.AppendAllText(path, Wire.Format(record) + "\n");
    }
}
