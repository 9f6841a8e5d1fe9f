/// <summary>Notes as semitone numbers. Everything is in C major, so any two sounds agree.</summary>
static class Pitch
{
    public const float Octave = 12;
    public const float C3 = 48, D3 = 50, E3 = 52, F3 = 53, G3 = 55, A3 = 57, B3 = 59;
    public const float C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const float C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83;
    public const float C6 = 84, D6 = 86, E6 = 88, G6 = 91, A6 = 93, C7 = 96;

    const float ConcertHertz = 440;

    static readonly float[] PentatonicSteps = [0, 2, 4, 7, 9];

    public static float ToHertz(float pitch) => ConcertHertz * MathF.Pow(2, (pitch - A4) / Octave);

    /// <summary>The note some steps up the five-note scale from a C.</summary>
    public static float Pentatonic(float c, int steps) =>
        c + steps / PentatonicSteps.Length * Octave + PentatonicSteps[steps % PentatonicSteps.Length];
}
