using System.IO;

namespace Lumivale.Tests;

/// <summary>A new, empty folder that is deleted with everything in it.</summary>
sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("lumivale-test-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    public string[] Files => Directory.GetFiles(Root, "*", SearchOption.AllDirectories);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
