using System.IO;
using System.IO.Compression;

namespace Lumivale.StandIns;

/// <summary>Downloaded resources: a zip archive whose entries are read by name and never unpacked to disk.</summary>
public sealed class AssetBundle : IDisposable
{
    readonly ZipArchive archive;

    AssetBundle(ZipArchive archive) => this.archive = archive;

    /// <summary>Opens a bundle; null when the bytes are not one.</summary>
    public static AssetBundle? Open(byte[] bytes)
    {
        try
        {
            return new AssetBundle(new ZipArchive(new MemoryStream(bytes)));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The bundle that was kept under a version hash, if there is a readable one.</summary>
    public static AssetBundle? OpenCached(UInt128 hash)
    {
        try
        {
            return SafeFile.Read(CachePath(hash), Open);
        }
        catch (StorageException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }

    /// <summary>Keeps a bundle's bytes under its version hash. A failure only costs another download.</summary>
    public static void Cache(UInt128 hash, byte[] bytes)
    {
        try
        {
            SafeFile.Write(CachePath(hash), bytes);
        }
        catch (StorageException e)
        {
            Log.Warning(e.Message);
        }
    }

    /// <summary>A resource's content; null when the bundle has none of that name.</summary>
    public byte[]? LoadBytes(string name)
    {
        using Stream? entry = archive.GetEntry(name)?.Open();
        using var content = new MemoryStream();
        entry?.CopyTo(content);
        return entry == null ? null : content.ToArray();
    }

    public void Dispose() => archive.Dispose();

    static string CachePath(UInt128 hash) => Path.Combine(Application.DataFolder, "bundles", $"{hash:x32}.zip");
}
