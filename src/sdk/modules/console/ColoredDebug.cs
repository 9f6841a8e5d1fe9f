/*
 * Writes messages to the engine's log, preceded by a banner line when the stored preference asks
 * for one. Both settings live in Prefs and are read again for each message, so a change shows from
 * the next one on.
 */
using EngineLog = Lumivale.Engine.Log;

namespace CorlaModule.Utility;

/// <summary>Developer output under an optional banner line. A device's console shows no colours.</summary>
public static class ColoredDebug
{
    const string EnablePrefixKey = "ColoredDebug_EnablePrefix";
    const string PrefixKey = "ColoredDebug_Prefix";
    const string DefaultPrefix = "#####################";

    public static bool EnablePrefix
    {
        // Prefs holds the flag as an int: only 1 means on, and an unset key reads as 0, off.
        get => Prefs.GetInt(EnablePrefixKey, 0) == 1;
        set => Prefs.SetInt(EnablePrefixKey, value ? 1 : 0);
    }

    public static string Prefix
    {
        get => Prefs.GetString(PrefixKey, DefaultPrefix);
        set => Prefs.SetString(PrefixKey, value);
    }

    /// <summary>
    /// The colour is still looked up, so a value outside the enum throws before anything is logged.
    /// </summary>
    public static void Log(object? message, DebugColor color = DebugColor.Cyan) =>
        Log(message, GetHtmlColorCode(color));

    public static void Log(object? message, string htmlColorCode)
    {
        if (EnablePrefix)
            EngineLog.Info(Prefix);
        // The colour code does not reach the output; interpolation turns a null message into an
        // empty line.
        EngineLog.Info($"{message}");
    }

    public static string GetHtmlColorCode(DebugColor color) => color switch
    {
        DebugColor.Cyan => "00FFFF",
        DebugColor.Lime => "00FF22",
        DebugColor.Yellow => "FFFF00",
        DebugColor.White => "FFFFFF",
        DebugColor.Orange => "FAD656",
        DebugColor.Purple => "C99BFF",
        DebugColor.Red => "D77265",
        _ => throw new ArgumentOutOfRangeException(nameof(color)),
    };
}
