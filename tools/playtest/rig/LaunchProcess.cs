/*
 * Run, in the parent, writes the script's assembly, method token and captured variables to
 * launch.json and starts the same program again with that file. Serve, in the child, rebuilds the
 * delegate, plays it and writes an outcome file, which Run reads after the exit. On success the
 * captured variables are copied back into the caller's closure, so the script seems to have run in
 * place.
 */
using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumivale.Playtest;

/// <summary>Runs a script in a new process of the program that declares it.</summary>
public static class LaunchProcess
{
    /// <summary>The argument on which a program's Main must call <see cref="Serve"/>.</summary>
    public const string Command = "--launch";

    internal static readonly string Dotnet = Path.GetFullPath(Path.Combine(
        RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", OperatingSystem.IsWindows()
            ? "dotnet.exe"
            : "dotnet"));

    /// <summary>The child's side: plays the order in the given file and writes the outcome beside it.</summary>
    public static int Serve(string orderFile)
    {
        var order = Travel.Read<LaunchOrder>(File.ReadAllText(orderFile));
        var method = (MethodInfo)Assembly.Load(order.Assembly).ManifestModule.ResolveMethod(order.MethodToken)!;
        // No constructor runs; the closure's fields come from the order.
        object? captured = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        Travel.Fill(captured, order.Captured);

        var player = new Player(order);
        // Set before Play, so that the launch can also end from within the script. End exits the
        // process and does not return.
        player.Ending = End;
        End(player.Play(method.CreateDelegate<Action<Player>>(captured)));
        return 0;

        void End(string? failure)
        {
            var outcome = new LaunchOutcome(
                failure, player.Clock.UtcNow, Travel.Write(failure == null ? captured : null));
            File.WriteAllText(OutcomeFile(orderFile), Travel.Write(outcome));

            // As when a process is killed, nothing is flushed and no thread is waited for.
            Environment.Exit(0);
        }
    }

    internal static LaunchOutcome Run(Setup setup, string root, DateTime utcNow, Action<Player> script)
    {
        Assembly program = script.Method.Module.Assembly;
        string orderFile = Path.Combine(root, "launch.json");
        // An outcome left by an earlier launch in this root would otherwise pass for this one's if
        // the child died.
        File.Delete(OutcomeFile(orderFile));
        File.WriteAllText(orderFile, Travel.Write(
            new LaunchOrder(setup, root, utcNow, program.FullName!, script.Method.MetadataToken,
                Travel.Write(script.Target))));

        var start =
            new ProcessStartInfo(Dotnet, [program.Location, Command, orderFile]) { RedirectStandardError = true };
        using Process child = Process.Start(start)!;
        // Read while the child runs, since a full pipe would block it and look like a hang.
        Task<string> errors = child.StandardError.ReadToEndAsync();
        // With KillAfter set, running out of time is the expected end and no failure; the date
        // stays as given and nothing captured comes back. A child that exits sooner is judged by
        // its outcome file.
        if (!child.WaitForExit(setup.KillAfter ?? setup.Timeout))
        {
            child.Kill();
            child.WaitForExit();
            return new LaunchOutcome(setup.KillAfter == null ? $"it hung for {setup.Timeout}." : null, utcNow, "");
        }

        if (!File.Exists(OutcomeFile(orderFile)))
            return new LaunchOutcome($"its process died with code {child.ExitCode}.\n{errors.Result}", utcNow, "");
        var outcome = Travel.Read<LaunchOutcome>(File.ReadAllText(OutcomeFile(orderFile)));
        if (outcome.Failure == null)
            Travel.Fill(script.Target, outcome.Captured);
        return outcome;
    }

    static string OutcomeFile(string orderFile) => Path.ChangeExtension(orderFile, "outcome.json");
}

sealed record LaunchOrder(Setup Setup, string Root, DateTime UtcNow, string Assembly, int MethodToken, string Captured)
{
    public static string DataFolderIn(string root) => Path.Combine(root, "data");
}

sealed record LaunchOutcome(string? Failure, DateTime UtcNow, string Captured);
