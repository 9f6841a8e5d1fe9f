namespace Lumivale.Playtest;

/// <summary>
/// Plays launches one after another on a fresh installation. Each runs in a process of its own, since most state is
/// static; the plain data that a lambda captures travels there and back.
/// </summary>
public static class Scenario
{
    public static void Run(params Action<Player>[] launches) => Run(new Setup(), launches);

    public static void Run(Setup setup, params Action<Player>[] launches)
    {
        using var installation = new Installation(setup);
        foreach (Action<Player> launch in launches)
            installation.Launch(launch);
    }

    public static void Sdk(params Action<Player>[] launches) => Sdk(new Setup(), launches);

    public static void Sdk(Setup setup, params Action<Player>[] launches) =>
        Run(setup with { Scope = Scope.Sdk }, launches);

    public static void Engine(params Action<Player>[] launches) => Engine(new Setup(), launches);

    public static void Engine(Setup setup, params Action<Player>[] launches) =>
        Run(setup with { Scope = Scope.Engine }, launches);
}

/// <summary>A launch failed; the message holds what went wrong in its process.</summary>
public sealed class ScenarioException(string message) : Exception(message);
