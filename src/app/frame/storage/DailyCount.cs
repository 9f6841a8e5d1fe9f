/// <summary>A guarded integer stored under a key of its own for each local day, and so starts it at 0.</summary>
/// <remarks>The day's value is kept in memory, since screens ask for it every frame.</remarks>
public sealed class DailyCount(string name)
{
    DateTime? day;
    int count;

    public int Value
    {
        get
        {
            if (day != Clock.Today)
                (day, count) = (Clock.Today, EncryptedPlayerPrefs.GetInt(TodayKey(name)));
            return count;
        }
        set
        {
            (day, count) = (Clock.Today, value);
            EncryptedPlayerPrefs.SetInt(TodayKey(name), value);
        }
    }

    /// <summary>The name followed by today's midnight as the device's culture writes it.</summary>
    public static string TodayKey(string name) => name + Clock.Today;
}
