using System.IO;

namespace Lumivale.Playtest;

/// <summary>
/// A temporary data folder and a calendar that goes on from launch to launch. Kept if a launch fails.
/// </summary>
public sealed class Installation(Setup setup) : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("lumivale-").FullName;
    int launches;
    bool hasFailed;

    /// <summary>May be changed between launches.</summary>
    public Setup Setup { get; set; } = setup;

    /// <summary>When the next launch happens.</summary>
    public DateTime UtcNow { get; set; } = setup.ToUtc(setup.Start);

    public string DataFolder => LaunchOrder.DataFolderIn(root);

    /// <exception cref="ScenarioException">The script threw, or the application logged an exception.</exception>
    public void Launch(Action<Player> script)
    {
        LaunchOutcome outcome = LaunchProcess.Run(
            Setup with { Seed = Setup.Seed + 7919 * launches++ }, root, UtcNow, script);
        if (outcome.Failure != null)
        {
            hasFailed = true;
            throw new ScenarioException($"Launch {launches} in {root} failed: {outcome.Failure}");
        }

        UtcNow = outcome.UtcNow.AddSeconds(5);
    }

    /// <summary>
    /// Has the operating system kill the launch, at whatever it is doing, once its process has run this long.
    /// </summary>
    public void LaunchAndKill(TimeSpan after, Action<Player> endlessScript)
    {
        Setup usual = Setup;
        Setup = usual with { KillAfter = after };
        try
        {
            Launch(endlessScript);
        }
        finally
        {
            Setup = usual;
        }
    }

    public void Dispose()
    {
        if (!hasFailed)
            Directory.Delete(root, recursive: true);
    }
}
