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
        {
            Color color = Particles.Festive[i].Lighten(0.2f);
            Add(Sparks(24, (500, 580), color).With(Sparks(14, (280, 350), color.Lighten(0.6f)), Particles.Sparkle(10)));
        }
    }

    protected override void OnActiveChanged(bool isActive) => secondsToNext = 0;

    static ParticleEmitter Sparks(int count, FloatRange speed, Color color) => new(Sprites.Spark)
    {
        Burst = count,
        StartColor = color,
        StartSize = (56, 72),
        FacesVelocity = true,
        Speed = speed,
        Drag = 3.2f,
        Gravity = 110,
        LifetimeSeconds = (0.8f, 1.3f),
        SizeOverLife = [0.5f, 1, 0.8f, 0.55f, 0.2f],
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
