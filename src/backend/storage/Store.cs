using System.IO;

namespace Lumivale.Backend;

/// <summary>The backend's folder. Nothing is cached, so installations that share it see each other's changes.</summary>
sealed class Store(string folder, Action<string, byte[]> saveFile, Action<string> reportProblem)
{
    /// <inheritdoc cref="Table{T}"/>
    public Table<T> Table<T>(string name, bool refusesLoss = false) where T : class =>
        new(Path.Combine(folder, name), saveFile, reportProblem, refusesLoss);

    public Journal Journal(string name) => new(Path.Combine(folder, name + ".jsonl"));
}
