/*
 * Starts the program and turns its outcome into an exit code: 0 after a normal end, help or
 * version, otherwise the code that StartupFailure returns. Main parses the options and opens the
 * window, then Play builds the host around it and runs the loop until it ends. Startup and storage
 * exceptions are reported to the user; others pass through, after the window is disposed.
 */
using System.Globalization;
using System.IO;
using System.Text;

namespace Lumivale.Desktop;

static class Program
{
    [STAThread]
    static int Main(string[] arguments)
    {
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        Window? window = null;
        try
        {
            var options = CommandLine.Parse(arguments);
            if (options.WantsHelp)
                Console.WriteLine(CommandLine.Usage);
            else if (options.WantsVersion)
                Console.WriteLine($"{LumivaleApp.Info.ProductName} {LumivaleApp.Info.Version}");
            else
            {
                // The window comes first, hidden: without a display, nothing on disk is to be touched.
                window = new Window(LumivaleApp.Info);
                Play(options, window);
            }

            return 0;
        }
        catch (Exception e) when (e is StartupException or StorageException)
        {
            // Before the window goes: the box needs the display that it opened.
            return StartupFailure.Report(e, Console.Error, window?.Messages);
        }
        finally
        {
            window?.Dispose();
        }
    }

    static void Play(CommandLine options, Window window)
    {
        // The user's own folder is looked up only if no option names one, so --data-dir also works
        // where that lookup would throw.
        string dataFolder = Path.GetFullPath(options.DataFolder ?? UserFolders.Data);
        var host = new Host(new HostEnvironment
        {
            App = LumivaleApp.Info,
            DataFolder = dataFolder,
            KeyFolder = UserFolders.Key ?? dataFolder,
            Http = LumivaleApp.CreateBackend(dataFolder),
            Shell = window,
            Device = DeviceLocale.Describe(options, CultureInfo.CurrentUICulture),
            IsNetworkReachable = !options.IsOffline,
            LaunchUrl = options.LaunchUrl ?? "",
            Arguments = options.LaunchUrl == null ? options.Settings : [.. options.Settings, options.LaunchUrl],
            LogOutput = Console.Out,
        });

        // Disposed before Main disposes the window, even when Run throws, so the host closes while
        // SDL is still up.
        using var loop = new WindowLoop(window, host);
        loop.Run();
    }
}
