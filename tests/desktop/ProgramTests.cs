/*
 * Starts the built program as a separate process and checks its exit code, its output and the
 * files it leaves. Run points the data and configuration folders into a temporary home and picks
 * the video driver, where the name missing stands for a machine without a display. The report of a
 * failed start is also tested within this process, with a recording message box in place of a real
 * one.
 */
using System.Diagnostics;
using System.IO;
using Lumivale.Desktop;

namespace Lumivale.Tests;

/// <summary>Runs the real program. What needs a display is checked by .ci/window.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// The first case fails on its arguments even though a video driver is available; the second
    /// has valid arguments and fails on the driver.
    /// </summary>
    [Theory]
    [InlineData("--colour blue", "dummy", 2, "Unknown option --colour")]
    [InlineData("", "missing", 1, "no display")]
    public async Task A_start_that_fails_says_why_in_one_line_and_changes_nothing(
        string arguments, string videoDriver, int exitCode, string reason)
    {
        var run = await Run(videoDriver, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal((exitCode, ""), (run.ExitCode, run.Output));
        Assert.Contains(reason, Assert.Single(run.Errors));
        // Neither the data folder nor the configuration folder may exist after a failed start.
        Assert.Empty(Directory.GetFileSystemEntries(home.Root));
    }

    [Fact]
    public async Task A_folder_in_use_is_refused()
    {
        // This process holds the folder open while the program tries to start on it.
        using (DataFolder.Open(home["data"]))
        {
            var run = await Run("dummy");
            Assert.Equal(StartupException.FailureExitCode, run.ExitCode);
            Assert.Contains("in use", Assert.Single(run.Errors));
            Assert.Single(home.Files);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_start_is_told_on_the_console_and_in_a_box_where_there_is_a_display(bool hasDisplay)
    {
        var console = new StringWriter();
        var box = new RecordingMessageBox();
        // The line break in the message has to become a space, so that the report stays on one
        // line in both places.
        var failure = new StorageException("The data folder cannot be written:\n/home/a/data");

        int exitCode = StartupFailure.Report(failure, console, hasDisplay ? box : null);

        const string Line = "The data folder cannot be written: /home/a/data";
        Assert.Equal((StartupException.FailureExitCode, Line), (exitCode, console.ToString().TrimEnd()));
        Assert.Equal(hasDisplay ? [("Lumivale cannot start", Line)] : [], box.Shown);
        // A StartupException brings its own exit code, whereas the storage failure above gets the
        // general one.
        Assert.Equal(
            StartupException.UsageExitCode,
            StartupFailure.Report(new StartupException("x", StartupException.UsageExitCode), console, null));
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "Lumivale ")]
    public async Task Help_and_version_need_no_display(string option, string expected)
    {
        var run = await Run("missing", option);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains(expected, run.Output);
    }

    /// <summary>
    /// Runs the program to its end and returns its errors split into lines. Empty error output
    /// still gives one empty line, so callers check the text as well as the count.
    /// </summary>
    async Task<(int ExitCode, string Output, string[] Errors)> Run(string videoDriver, params string[] arguments)
    {
        string program = typeof(CommandLine).Assembly.Location;
        // The assembly is passed to the dotnet host, with the data folder ahead of the test's own
        // arguments.
        var start = new ProcessStartInfo(LaunchProcess.Dotnet, [program, "--data-dir", home["data"], .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = videoDriver, ["XDG_CONFIG_HOME"] = home["config"] },
        };
        using Process process = Process.Start(start)!;
        // Both streams are read from the start, because a program that fills an unread pipe would
        // block and never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
            return (process.ExitCode, await output, (await errors).TrimEnd().Split('\n'));
        }
        finally
        {
            // Reached on a timeout too, so a program that hangs for a minute doesn't outlive the
            // test.
            process.Kill();
        }
    }

    sealed class RecordingMessageBox : IMessageBox
    {
        public List<(string Title, string Message)> Shown { get; } = [];

        public void ShowError(string title, string message) => Shown.Add((title, message));
    }
}
