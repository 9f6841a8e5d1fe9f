/// <summary>A guarded integer stored under a key of its own for each local day, and so starts it at 0.</summary>
/// <remarks>The day's value is kept in memory, since screens ask for it every frame.</remarks>
public sealed class DailyCount(string name)
{
    readonly DayKey key = DayKey.Named(name);

    DateTime? day;
    int count;

    public int Value
    {
        get
        {
            if (day != Clock.Today)
                (day, count) = (Clock.Today, key.GetGuardedInt(0));
            return count;
        }
        set
        {
            (day, count) = (Clock.Today, value);
            key.SetGuardedInt(value);
        }
    }
}
