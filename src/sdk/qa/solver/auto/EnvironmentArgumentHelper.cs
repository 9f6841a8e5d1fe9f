/*
 * Reads name=value arguments into parameters, and having at least one entry there is what puts the
 * process in auto mode. StartApplication takes them from the command line and
 * SetEditorDebugArgument from a caller in the editor; both lead through ParseArguments and Accept,
 * after which the run log is set up. The getters convert a value when it is asked for and supply a
 * default for a missing one.
 */
using System.Globalization;
using System.Linq;

namespace CorlaModule.Solver;

/// <summary>The unattended solver run, which name=value arguments on the command line ask for.</summary>
public static partial class EnvironmentArgumentHelper
{
    const string RunGroupName = "rungroup";
    const string LevelsName = "levels";
    const string PlayCountName = "playcount";
    const string MoveMultiplierName = "movemultiplier";
    const string ExtraParameterName = "extraparameter";

    static readonly OrderedDictionary<string, string> parameters = [];

    /// <summary>Whether this process is in auto mode.</summary>
    public static bool HasArgument => parameters.Count > 0;

    /// <summary>Free text for the game's handler.</summary>
    public static string ExtraParameter => parameters.GetValueOrDefault(ExtraParameterName, "");

    public static string GetRunGroup() => parameters.GetValueOrDefault(RunGroupName, "RunGroup");

    public static string GetLevels() => parameters.GetValueOrDefault(LevelsName, "1");

    /// <summary>
    /// Text that is no integer throws here, when StartSolver builds the setting, and not while the
    /// arguments are parsed.
    /// </summary>
    public static int GetPlayCount() =>
        int.Parse(parameters.GetValueOrDefault(PlayCountName, "1"), CultureInfo.InvariantCulture);

    /// <summary>
    /// The style leaves out thousands separators, so "2,5" throws and is not read as 25.
    /// </summary>
    public static float GetMoveMultiplier() => float.Parse(
        parameters.GetValueOrDefault(MoveMultiplierName, "3"), NumberStyles.Float, CultureInfo.InvariantCulture);

    [StartupHook(StartupStage.BeforeSceneLoad)]
    public static void StartApplication() => ParseArguments(Application.Arguments);

    public static void SetEditorDebugArgument(IEnumerable<string> arguments)
    {
        if (Application.IsEditor)
            ParseArguments(arguments);
    }

    public static void ParseArguments(IEnumerable<string> arguments)
    {
        foreach (string argument in arguments)
        {
            // "Levels=1-3" is stored as 1-3 under "levels". An argument with no equals sign, or
            // with more than one, is passed over.
            if (argument.Split('=') is [var name, var value])
                Accept(name.ToLowerInvariant(), value);
        }

        // Comes after the loop because the log's folder needs the run group, wherever that stands
        // among the arguments.
        if (HasArgument)
            InitializeAutoStartSolver();
    }

    /// <summary>
    /// Unknown names are dropped, so they do not switch on auto mode. A refused run group is not
    /// stored either, and of a repeated name the last accepted value stays.
    /// </summary>
    static void Accept(string name, string value)
    {
        if (name == RunGroupName && !IsPlainName(value))
            Lumivale.Engine.Log.Error($"RunGroup is ignored, because \"{value}\" is not a plain name.");
        else if (name is RunGroupName or LevelsName or PlayCountName or MoveMultiplierName or ExtraParameterName)
            parameters[name] = value;
    }

    // The run group names a folder, and must not lead out of the working directory.
    static bool IsPlainName(string value) =>
        value is [not ('.' or ' '), ..] && value.All(c => char.IsLetterOrDigit(c) || c is '-' or '_' or '.' or ' ');
}
