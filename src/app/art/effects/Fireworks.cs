/// <summary>Shells that burst one after another at random places of an area, for as long as it is shown.</summary>
public sealed class Fireworks : Node
{
    const float ShellIntervalSeconds = 0.32f;

    // Enough that a shell has burnt out by the time it is moved and fired again.
    const int Shells = 5;

    int fired;
    float secondsToNext;

    public Fireworks(float width = 560, float height = 520)
    {
        this.Sized(width, height).EveryFrame(Advance);
        for (int i = 0; i < Shells; i++)
            Add(Sparks(28, (520, 560), Particles.Festive[i]).With(Sparks(16, (120, 340), Color.White)));
    }

    protected override void OnActiveChanged(bool isActive) => secondsToNext = 0;

    static ParticleEmitter Sparks(int count, FloatRange speed, Color color) => new(Sprites.Sparkle)
    {
        Burst = count,
        StartColor = color,
        StartSize = (22, 36),
        Speed = speed,
        Drag = 3.2f,
        Gravity = 170,
        LifetimeSeconds = (0.8f, 1.3f),
        SizeOverLife = [0.7f, 1, 0.8f, 0.9f, 0.2f],
    };

    void Advance()
    {
        secondsToNext -= Time.Delta;
        if (secondsToNext > 0)
            return;

        secondsToNext = ShellIntervalSeconds;
        var shell = (ParticleEmitter)Children[fired++ % Shells];
        Vector2 place = Rect.PointAt(new Vector2(Randomness.Effects.NextSingle(), Randomness.Effects.NextSingle()));
        shell.At(place.X, place.Y).Play();
    }
}
