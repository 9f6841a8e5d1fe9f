using System.IO;

namespace Lumivale.Engine;

/// <summary>Sole ownership of a data folder. The operating system releases it if the process dies.</summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = ".lock";
    const string ProbeName = ".probe";

    const int LockedOnLinux = 11;
    const int LockedOnMac = 35;
    const int LockedOnWindows = unchecked((int)0x80070020);

    readonly FileStream lockFile;

    DataFolder(FileStream lockFile) => this.lockFile = lockFile;

    /// <summary>Creates the folder if need be and takes it.</summary>
    /// <exception cref="StorageException">It cannot be written to, or another process has it.</exception>
    public static DataFolder Open(string path)
    {
        FileStream? lockFile = null;
        try
        {
            Directory.CreateDirectory(path);
            lockFile = File.Open(Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // A lock file left by an earlier run opens even where nothing new can be created.
            File.Create(Path.Combine(path, ProbeName), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(lockFile);
        }
        catch (IOException e) when (e.HResult is LockedOnLinux or LockedOnMac or LockedOnWindows)
        {
            throw new StorageException($"The data folder {path} is in use by another copy of the program.", e);
        }
        catch (Exception e) when (StorageException.IsDiskFailure(e))
        {
            lockFile?.Dispose();
            throw new StorageException($"The data folder {path} cannot be written to: {e.Message}", e);
        }
    }

    public void Dispose() => lockFile.Dispose();
}
