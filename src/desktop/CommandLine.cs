/*
 * Turns the raw arguments into one immutable record, or into a StartupException with the usage
 * exit code. Parse takes arguments off a queue from left to right and replaces the record at each
 * step. Its local functions take an option's value off the same queue, so a value is not read
 * again as an argument. Main acts on help and version, and Play hands the rest to the host.
 */
using System.Linq;

namespace Lumivale.Desktop;

/// <summary>
/// The program's options. They are for the window alone: the application sees only the link and the settings.
/// </summary>
sealed record CommandLine
{
    public const string Usage = """
        Usage: Lumivale [options] [name=value ...] [link]

          --data-dir FOLDER   keep saved games and settings in FOLDER
          --offline           behave as a device with no network
          --country CODE      the device's country, such as US or DE
          --language CODE     the device's language, such as en or ko
          --version           print the version
          --help              print this text

        A link is passed to the game as the link that launched it.
        Settings of the form name=value are for the testers' solver.
        """;

    public string? DataFolder { get; init; }
    public bool IsOffline { get; init; }
    public string? Country { get; init; }
    public string? Language { get; init; }
    public string? LaunchUrl { get; init; }
    public string[] Settings { get; init; } = [];
    public bool WantsHelp { get; init; }
    public bool WantsVersion { get; init; }

    /// <exception cref="StartupException">The arguments make no sense.</exception>
    public static CommandLine Parse(IEnumerable<string> arguments)
    {
        var rest = new Queue<string>(arguments);
        var line = new CommandLine();
        while (rest.TryDequeue(out string? argument))
        {
            // The order of the arms matters: known options first, then anything else with a
            // leading dash, so that a mistyped option is refused and not taken for the link. A
            // repeated option overwrites its earlier value, while settings add up in order.
            line = argument switch
            {
                "--data-dir" => line with { DataFolder = ValueOf(argument) },
                "--offline" => line with { IsOffline = true },
                "--country" => line with { Country = CodeOf(argument).ToUpperInvariant() },
                "--language" => line with { Language = CodeOf(argument).ToLowerInvariant() },
                "--help" => line with { WantsHelp = true },
                "--version" => line with { WantsVersion = true },
                ['-', ..] => throw Mistake($"Unknown option {argument}"),
                _ when IsSetting(argument) => line with { Settings = [.. line.Settings, argument] },
                _ when line.LaunchUrl == null => line with { LaunchUrl = argument },
                _ => throw Mistake($"Only one link can be given, but {argument} is a second"),
            };
        }

        return line;

        // A value may start with one dash but not two, so --data-dir --offline is an error and not
        // a folder named --offline.
        string ValueOf(string option) => rest.TryDequeue(out string? value) && value is not ("" or ['-', '-', ..])
            ? value
            : throw Mistake($"The option {option} needs a value");

        string CodeOf(string option) => ValueOf(option) is { Length: 2 } code && code.All(char.IsAsciiLetter)
            ? code
            : throw Mistake($"The option {option} needs a two-letter code");
    }

    /// <summary>
    /// Only letters may stand before the first equals sign: level=3 is a setting, but a web link
    /// with a query is not, because of the colon and slashes ahead of its equals sign.
    /// </summary>
    static bool IsSetting(string argument) =>
        argument.Split('=') is [{ Length: > 0 } name, _, ..] && name.All(char.IsAsciiLetter);

    static StartupException Mistake(string problem) => new($"{problem}; see --help.", StartupException.UsageExitCode);
}
