using System.IO;

namespace Lumivale.Desktop;

/// <summary>
/// Tells the user why the program cannot start: one line on the console, and the same words in a message box where
/// there is a display, for a player who started it from a file manager or a menu sees no console.
/// </summary>
static class StartupFailure
{
    /// <param name="messages">Null where there is no display to show a box on.</param>
    /// <returns>The exit code.</returns>
    public static int Report(Exception failure, TextWriter console, IMessageBox? messages)
    {
        string line = failure.Message.ReplaceLineEndings(" ");
        console.WriteLine(line);
        console.Flush();
        messages?.ShowError($"{LumivaleApp.Info.ProductName} cannot start", line);
        return (failure as StartupException)?.ExitCode ?? StartupException.FailureExitCode;
    }
}
