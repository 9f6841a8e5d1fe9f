/// <summary>
/// The voice of a struck instrument. Each overtone has a frequency, a level and a life relative to the note's.
/// </summary>
sealed record Timbre(float AttackSeconds, params (float Ratio, float Level, float Life)[] Overtones)
{
    public static Timbre Marimba { get; } = new(0.002f, (1, 1, 1), (2, 0.12f, 0.5f), (4, 0.22f, 0.2f));

    public static Timbre Bell { get; } =
        new(0.002f, (1, 1, 1), (2, 0.3f, 0.6f), (3, 0.1f, 0.4f), (5.4f, 0.05f, 0.15f));

    public static Timbre Keys { get; } = new(0.008f, (1, 1, 1), (2, 0.25f, 0.7f), (3, 0.07f, 0.4f));

    public static Timbre Horn { get; } =
        new(0.025f, (1, 1, 1), (2, 0.6f, 0.9f), (3, 0.35f, 0.8f), (4, 0.18f, 0.6f), (5, 0.08f, 0.5f));

    public static Timbre Bass { get; } = new(0.015f, (1, 1, 1), (2, 0.4f, 0.7f), (3, 0.1f, 0.4f));

    public static Timbre Wood { get; } = new(0.001f, (1, 1, 1), (2.6f, 0.35f, 0.5f));
}
