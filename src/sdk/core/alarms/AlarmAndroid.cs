using System.Globalization;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace Quorvel;

/// <summary>Hands notifications to the device. A refusal is only logged.</summary>
public static class AlarmAndroid
{
    static readonly ArgumentChecks Check = new(nameof(AlarmAndroid));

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
        string? background)
    {
        string dateText = date.ToString(LocalNotification.DateFormat, CultureInfo.InvariantCulture);
        bool isScheduled = LocalNotification.instance()
            .registNotification(message, title, dateText, isSoundEnabled, index, bigText, pictureName, background);
        Debugger.Verbose($"AlarmRegister : {Outcome(isScheduled)}  ({title} - {dateText})");
    }

    public static void Unregister(IEnumerable<Alarm.Entry> entries, int index)
    {
        Check.AtLeast(0, index);
        Cancel(entries, "AlarmUnregister");
    }

    public static void AllUnregister(IEnumerable<Alarm.Entry> entries) => Cancel(entries, "AllUnregister");

    static void Cancel(IEnumerable<Alarm.Entry> entries, string label)
    {
        int failures = 0;
        foreach (Alarm.Entry entry in entries)
        {
            bool isCancelled = LocalNotification.instance().unregistNotification(entry.index);
            Debugger.Verbose($"AlarmUnregister : {Outcome(isCancelled)}");
            if (!isCancelled)
                failures++;
        }

        if (failures > 0)
            Debugger.Verbose($"{label} failCnt : {failures}");
    }

    static string Outcome(bool succeeded) => succeeded ? "Success" : "Fail";
}
