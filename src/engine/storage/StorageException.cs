using System.IO;

namespace Lumivale.Engine;

/// <summary>Stored data cannot be used. The message is one line, fit to be shown to the player.</summary>
public sealed class StorageException(string message, Exception? cause = null) : IOException(message, cause)
{
    internal static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
