using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>The back end for a platform without notifications: it only logs.</summary>
public static class AlarmDummy
{
    public static void Init()
    {
    }

    public static void Register(
        int index,
        string title,
        string message,
        DateTime date,
        bool isSoundEnabled,
        bool bigText,
        string? pictureName,
        string? background) =>
        Debugger.Verbose("Quorvel.Alarm - Register");

    public static void Unregister(IEnumerable<Alarm.Entry> entries, int index) =>
        Debugger.Verbose("Quorvel.Alarm - Unregister");

    public static void AllUnregister(IEnumerable<Alarm.Entry> entries) =>
        Debugger.Verbose("Quorvel.Alarm - AllUnregister");
}
