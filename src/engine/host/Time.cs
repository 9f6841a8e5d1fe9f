namespace Lumivale.Engine;

/// <summary>The frame loop's clocks, in seconds. For dates see <see cref="Clock"/>.</summary>
public static class Time
{
    /// <summary>Keeps a wait of a whole number of frames from running one over through rounding.</summary>
    internal const double ToleranceSeconds = 1e-5;

    // After a stall the game goes on from where it was rather than leaping ahead of the player.
    const double LongestFrameSeconds = 0.1;

    static double startSeconds;
    static double lastFrameSeconds;
    static double inView;

    /// <summary>Game time: scaled, and standing still while the application is paused.</summary>
    public static float Now => (float)Precise;

    /// <summary><see cref="Now"/> at full precision.</summary>
    public static double Precise { get; private set; }

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>The unscaled time that this frame covers.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Real time since the application started, read afresh at each call.</summary>
    public static double Real => Clock.Source.Seconds - startSeconds;

    /// <summary>
    /// The real time that the frames have covered: the time for which the player can have watched what is on the
    /// screen, and by which what runs on real time, such as a video, moves on. It stands still while the window has no
    /// focus, and a stall of the loop or of the device counts for no more than the one frame that it delays.
    /// </summary>
    public static double InView => inView;

    public static float Scale { get; set; } = 1;

    public static int Frame { get; private set; }

    internal static void Begin() => startSeconds = Clock.Source.Seconds;

    /// <summary>Drops the time since the last frame, which was spent paused.</summary>
    internal static void SkipGap() => lastFrameSeconds = Real;

    internal static void NextFrame(bool gameRuns)
    {
        double now = Real;
        double elapsed = Math.Clamp(now - lastFrameSeconds, 0, LongestFrameSeconds);
        double scaled = gameRuns ? elapsed * Scale : 0;
        lastFrameSeconds = now;
        RealDelta = (float)elapsed;
        inView += elapsed;
        Delta = (float)scaled;
        Precise += scaled;
        Frame++;
    }
}
