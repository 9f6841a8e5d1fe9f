using System.Globalization;
using System.Linq;
using CorlaModule.ConfigurationSystem;
using Quorvel;

namespace CorlaModule.Solver;

/// <summary>The client of the solver-log service.</summary>
public static class SolverWebRequest
{
    /// <summary>Done when the request is, whether or not it went through. The reply is not read.</summary>
    public static IWaitable SendLog(ISolverWebRequestParameter parameter)
    {
        (string Name, object? Value)[] fields =
        [
            ("AppId", PlatformContext.Instance?.appID),
            ("AppVersion", Application.Version),
            ("RunGroup", parameter.RunGroup),
            ("LevelIndex", parameter.LevelIndex),
            ("ExecutionTime", parameter.ExecutionTime),
            ("EndResult", parameter.EndResult),
            ("InitialMoveCount", parameter.InitialMoveCount),
            ("UsedMoveCount", parameter.UsedMoveCount),
            .. (parameter.Values ?? []).Select((value, index) => ($"v{index + 1}", (object?)value)),
        ];
        string query = string.Join('&', fields.Select(field => $"{field.Name}={Escape(field.Value)}"));
        return Request.GET($"{Configuration.Get("SolverLogRoot", "")}/log.xlg?{query}");
    }

    // A colon is harmless in a query, and the service expects bare ones in a duration.
    static string Escape(object? value) =>
        Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "").Replace("%3A", ":");
}
