using System.IO;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>What an operator has set on the services. Read at every use, so an edit needs no restart.</summary>
sealed class OperatorFile(string path, Action<string> reportProblem)
{
    readonly HashSet<string> reported = [];

    /// <summary>The members that the record declares; its defaults when the file is missing or broken.</summary>
    public T Read<T>() where T : class, new()
    {
        try
        {
            return File.Exists(path) ? Wire.Parse<T>(File.ReadAllText(path)) : new T();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            if (reported.Add(e.Message))
                reportProblem($"The operator file {path} is ignored: {e.Message}");
            return new T();
        }
    }
}
