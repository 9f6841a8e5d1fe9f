namespace Lumivale.StandIns;

/// <summary>Lets a test decide what the social networks answer. Left alone, the player chooses.</summary>
public static class SignInScript
{
    /// <summary>Who is chosen on each of the next account choosers; null cancels.</summary>
    public static Queue<TestIdentity?> Choices { get; } = new();

    /// <summary>How long after the chooser has closed Facebook gives its answer.</summary>
    public static TimeSpan FacebookAnswerDelay { get; set; }

    /// <summary>While this is set, every Graph and profile request fails with it.</summary>
    public static string? GraphError { get; set; }
}
