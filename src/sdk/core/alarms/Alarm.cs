/*
 * Schedules device notifications through AlarmAndroid and keeps a record of them in Prefs. There
 * are two records that must agree: the JSON list of entries, and one integer per alarm that maps
 * its prefixed key to the index the device knows. Both Register overloads end in RegisterInternal,
 * which removes any alarm under the same key, takes a free index and writes both records.
 * Unregister goes from key to index and then clears the device, the list and the integer.
 */
using System.Linq;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;

namespace Quorvel;

/// <summary>Schedules local notifications by key, and remembers them so that a later run can cancel them.</summary>
public static class Alarm
{
    const string PREFIX = "QV_ALARM_";
    const string EntriesKey = "Alarm";

    static readonly ArgumentChecks Check = new(nameof(Alarm));
    static List<Entry> entrys = [];

    /// <summary>
    /// Runs before the first use of the class and after the field initializers, so the list that
    /// Init loads isn't overwritten by the empty one.
    /// </summary>
    static Alarm()
    {
        Debugger.Verbose("Alarm static initializer called");
        Init();
    }

    public static int AlarmCount => entrys.Count;

    /// <summary>Loads the entries of earlier runs.</summary>
    public static void Init()
    {
        if (!Prefs.HasKey(EntriesKey))
            return;

        try
        {
            // Leaves text that looks like a date as text.
            var settings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
            var stored = JsonConvert.DeserializeObject<List<Entry?>>(Prefs.GetString(EntriesKey), settings);
            // Null entries are dropped, and a stored "null" gives an empty list.
            entrys = stored?.OfType<Entry>().ToList() ?? [];
        }
        catch (JsonException e)
        {
            Debugger.Error($"Alarm.Init unreadable entries, starting with none : {e.Message}");
            entrys = [];
        }
    }

    /// <summary>Schedules a notification for a local time. One that is not in the future changes nothing.</summary>
    public static void Register(
        string key,
        string title,
        string message,
        DateTime alarmTime,
        bool isSoundEnabled = false,
        bool bigText = false,
        string? pictureName = null,
        string? background = null)
    {
        CheckTexts(key, title, message);
        // The comparison is strict, and a time that has passed also leaves an existing alarm under
        // the same key in place.
        if (alarmTime > Clock.Now)
            RegisterInternal(key, title, message, alarmTime, isSoundEnabled, bigText, pictureName, background);
    }

    /// <summary>Schedules a notification some hours from now, in place of any under the same key.</summary>
    public static void Register(
        string key,
        string title,
        string message,
        double intervalHours,
        bool isSoundEnabled = false,
        bool bigText = false,
        string? pictureName = null,
        string? background = null)
    {
        CheckTexts(key, title, message);
        DateTime date = Clock.Now.AddHours(intervalHours);
        RegisterInternal(key, title, message, date, isSoundEnabled, bigText, pictureName, background);
    }

    public static void Unregister(string key)
    {
        // The stored names carry the prefix while callers pass the bare key. A key that was never
        // registered, or is already removed, ends at the check below.
        string fullKey = PREFIX + key;
        if (!Prefs.HasKey(fullKey))
            return;

        UnregisterInternal(Prefs.GetInt(fullKey));
        Prefs.DeleteKey(fullKey);
        Prefs.Save();
    }

    public static void AllUnregister()
    {
        Debugger.Verbose("Alarm.AllUnregister");
        // The device is told first, while the list still says which notifications exist.
        AlarmAndroid.AllUnregister(entrys);
        // Entry keys already include the prefix, so they are deleted as they stand.
        foreach (Entry entry in entrys.Where(entry => !string.IsNullOrEmpty(entry.key)))
            Prefs.DeleteKey(entry.key);
        entrys.Clear();
        StoreEntries();
    }

    static void RegisterInternal(
        string key,
        string title,
        string message,
        DateTime date,
        bool isSoundEnabled,
        bool bigText,
        string? pictureName,
        string? background)
    {
        // Comes before the index is chosen, so the old alarm's index is free again and the key
        // never has two entries.
        Unregister(key);
        int index = LowestFreeIndex();
        Debugger.Verbose($"Alarm.Register index : {index} title:{title} message:{message} date:{date}"
            + $" isSoundEnabled:{isSoundEnabled} bigText:{bigText} pictureName:{pictureName}");

        entrys.Add(new Entry { key = PREFIX + key, index = index, title = title, msg = message });
        AlarmAndroid.Register(index, title, message, date, isSoundEnabled, bigText, pictureName, background);
        StoreEntries();
        // Goes last because StoreEntries only sets its text, while this call also saves the store.
        SavedPrefs.Set(PREFIX + key, index);
    }

    static void UnregisterInternal(int index)
    {
        Debugger.Verbose($"Alarm.Unregister index:{index}");
        Check.AtLeast(0, index);
        // The matching entries are collected for the device before the next statement removes them
        // from the list.
        AlarmAndroid.Unregister(entrys.FindAll(entry => entry.index == index), index);
        entrys.RemoveAll(entry => entry.index == index);
        StoreEntries();
    }

    static int LowestFreeIndex()
    {
        entrys.Sort((a, b) => a.index.CompareTo(b.index));
        // Counts up from 0 to the first gap: with 0, 1 and 3 taken the result is 2, and with an
        // empty list it is 0.
        int index = 0;
        while (entrys.Exists(entry => entry.index == index))
            index++;
        return index;
    }

    static void StoreEntries() => Prefs.SetString(EntriesKey, JsonConvert.SerializeObject(entrys));

    static void CheckTexts(string key, string title, string message)
    {
        // The operation is named here because the compiler would otherwise report CheckTexts. A
        // failed check asserts and the registration still goes on.
        Check.NotEmpty(key, operation: nameof(Register));
        Check.NotEmpty(title, operation: nameof(Register));
        Check.NotEmpty(message, operation: nameof(Register));
    }

    /// <summary>One scheduled notification, as it is stored.</summary>
    public sealed class Entry
    {
        /// <summary>
        /// Stored with the prefix, unlike the key that callers pass to Register.
        /// </summary>
        public string key = "";

        /// <summary>What the device knows the notification by.</summary>
        public int index;

        public string title = "";
        public string msg = "";
    }
}
