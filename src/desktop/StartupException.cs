namespace Lumivale.Desktop;

/// <summary>The program cannot start. The message is the one line that the user is told.</summary>
sealed class StartupException(string message, int exitCode = StartupException.FailureExitCode) : Exception(message)
{
    public const int FailureExitCode = 1;
    public const int UsageExitCode = 2;

    public int ExitCode => exitCode;
}
