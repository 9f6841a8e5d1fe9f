namespace CorlaPlatform;

/// <summary>Runs work later, or on the main thread, for code that has no scene object of its own.</summary>
public static class TaskManager
{
    /// <summary>Calls the action after that many frames; at once when the count is 0 or less.</summary>
    public static void DoNextFrame(Action act, int yieldCount = 1) => StartRoutine(AfterFrames(act, yieldCount));

    /// <summary>Calls the action after that much game time.</summary>
    public static void DoSecondsAfter(Action act, float sec) => StartRoutine(AfterSeconds(act, sec));

    public static Routine? StartRoutine(IEnumerator routine) => TaskRunner.Instance.Run(routine);

    /// <summary>Calls the action at once on the main thread; from any other thread, in the next frame.</summary>
    public static void ExecuteOnMainThread(Action? act) => TaskRunner.Instance.ExecuteOnMainThread(act);

    static IEnumerator AfterFrames(Action act, int frames)
    {
        for (int i = 0; i < frames; i++)
            yield return null;
        act();
    }

    static IEnumerator AfterSeconds(Action act, float seconds)
    {
        yield return Wait.Seconds(seconds);
        act();
    }
}
