using Quorvel;

/// <summary>Schedules the evening reminders that invite an absent player back.</summary>
public static class SKAlarm
{
    public const int DAILY_ALARM_HOUR = 20;

    const string Title = "LUMIVALE";
    const int LatestMinute = 15;
    const int FirstSeriesDays = 4;
    const int FirstWeekDays = 7;

    static readonly string[] FirstDaysMessages =
    [
        "Hurry back! It's time to score high!",
        "Come back and catch the stars! ⭐⭐⭐",
        "Play now! ⭐Stars⭐ await you!",
        "What's your best score? Let's beat now!",
        "Ready to score high? Play N-O-W! ✨",
    ];

    static readonly string[] ShortTermMessages =
    [
        "Time to catch the stars! ⭐",
        "Don't forget to catch the stars for today! ⭐",
        "Let's Lumivale! ✨",
        "Anytime is the right time to make the best record!",
        "Do you want to beat the best score?",
    ];

    static readonly string[] LongTermMessages =
    [
        "Come back again! ⭐Stars⭐ await you!",
        "You don't want to renew the high score? :-(",
        "Stars are missing you! Come back and score high with the stars! ⭐",
    ];

    static TimeSpan? elapsedFromInstall;

    // Never below 0, which a clock that was set back would give: the first series has only so many messages.
    static int DaysSinceInstall =>
        Math.Max((elapsedFromInstall ??= Clock.UtcNow - Clock.ToUtc(Profile.InstallTime)).Days, 0);

    public static void RegisterAlarm() => RegisterAlarmAsync().Forget();

    /// <summary>Replaces all reminders. It has finished when it returns, since no frames follow a pause.</summary>
    public static Task RegisterAlarmAsync()
    {
        try
        {
            AllUnRegister();
            Register1();
            Register2();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    public static void AllUnRegister() => Alarm.AllUnregister();

    /// <summary>One reminder for each of the first four days after the install that is still ahead.</summary>
    public static void Register1()
    {
        List<string> messages = [.. FirstDaysMessages];
        for (int day = 1; day <= FirstSeriesDays - DaysSinceInstall; day++)
            Remind($"Daily1_{day}", messages, day);
    }

    /// <summary>Six reminders over three weeks, which begin no sooner than the second week after the install.</summary>
    public static void Register2()
    {
        int shift = Math.Max(FirstWeekDays - DaysSinceInstall, 0);
        RemindOn([1, 3, 5], [.. ShortTermMessages]);
        RemindOn([7, 14, 21], [.. LongTermMessages]);

        void RemindOn(int[] days, List<string> messages)
        {
            foreach (int day in days)
                Remind($"Daily2_{day}", messages, day + shift);
        }
    }

    public static DateTime GetFireTickAfterDays(int days) =>
        Clock.Today.AddDays(days).AddHours(DAILY_ALARM_HOUR).AddMinutes(Randomness.Effects.Next(LatestMinute + 1));

    static void Remind(string key, List<string> unusedMessages, int daysAhead)
    {
        if (!Setting.isNoticeOn)
            return;

        string message = unusedMessages[Randomness.Effects.Next(unusedMessages.Count)];
        unusedMessages.Remove(message);
        Alarm.Register(key, Title, message, GetFireTickAfterDays(daysAhead));
    }
}
