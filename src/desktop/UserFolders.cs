using System.IO;

namespace Lumivale.Desktop;

/// <summary>Where this user's files belong on this system.</summary>
static class UserFolders
{
    public static string Data => Under(Environment.SpecialFolder.LocalApplicationData, "Lumivale")
        ?? throw new StartupException("This user has no data folder; name one with --data-dir.");

    /// <summary>Named apart from <see cref="Data"/> because some systems put both under one parent.</summary>
    public static string? Key => Under(Environment.SpecialFolder.ApplicationData, "Lumivale-key");

    static string? Under(Environment.SpecialFolder parent, string name) =>
        Environment.GetFolderPath(parent, Environment.SpecialFolderOption.DoNotVerify) is { Length: > 0 } path
            ? Path.Combine(path, name)
            : null;
}
