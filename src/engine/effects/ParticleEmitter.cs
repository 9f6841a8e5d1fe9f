namespace Lumivale.Engine;

/// <summary>
/// Throws out small sprites from random points of its rectangle. They live in the emitter's own units and move with it.
/// Hiding the emitter removes them. Emitters that are its children are played, stopped and cleared with it.
/// </summary>
public partial class ParticleEmitter : Graphic
{
    float playedSeconds;
    float owedParticles;

    public ParticleEmitter(Sprite? sprite = null)
    {
        Sprite = sprite ?? Shapes.Circle;
        this.EveryFrame(Advance);
    }

    /// <summary>Raised when emission has ended and the last particle has gone.</summary>
    public event Action? Finished;

    public Sprite Sprite { get; set; }

    /// <summary>The particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public float RatePerSecond { get; set; }

    /// <summary>How long the rate lasts after <see cref="Play"/>; by default until <see cref="Stop"/>.</summary>
    public float DurationSeconds { get; set; } = float.PositiveInfinity;

    /// <summary>Whether it plays each time it is shown.</summary>
    public bool PlaysOnShow { get; set; }

    public FloatRange LifetimeSeconds { get; set; } = 1;

    /// <summary>In local units a second.</summary>
    public FloatRange Speed { get; set; }

    /// <summary>The middle of the fan, anticlockwise from the right.</summary>
    public float DirectionDegrees { get; set; } = 90;

    /// <summary>The whole width of the fan.</summary>
    public float SpreadDegrees { get; set; } = 360;

    /// <summary>How far along its direction a particle starts.</summary>
    public FloatRange StartRadius { get; set; }

    /// <summary>The downward pull, in local units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: at 1 it falls to about a third in a second.</summary>
    public float Drag { get; set; }

    public FloatRange StartRotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Turns each particle's x axis along its flight, for sparks and streaks.</summary>
    public bool FacesVelocity { get; set; }

    /// <summary>A particle's width; its height follows the sprite's shape.</summary>
    public FloatRange StartSize { get; set; } = 1;

    /// <summary>Factors of the size, spread evenly from birth to death.</summary>
    public float[] SizeOverLife { get; set; } = [1];

    /// <summary>Opacities, spread evenly from birth to death.</summary>
    public float[] AlphaOverLife { get; set; } = [1, 1, 0];

    /// <summary>The colour of new particles, unless there are <see cref="Colors"/>.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Whether it takes the <see cref="StartColor"/> of the parent emitter that plays it.</summary>
    public bool InheritsColor { get; set; }

    /// <summary>Colours for each new particle to pick from.</summary>
    public Color[] Colors { get; set; } = [];

    public int MaxParticles { get; set; } = 500;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or still has particles.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Throws the burst and starts the rate. Particles in flight go on.</summary>
    public void Play()
    {
        playedSeconds = owedParticles = 0;
        IsEmitting = RatePerSecond > 0;
        Emit(Burst);
        ForEachLayer(static (parent, layer) =>
        {
            if (layer.InheritsColor)
                layer.StartColor = parent.StartColor;
            layer.Play();
        });
    }

    /// <summary>Ends emission and lets the particles live out their time.</summary>
    public void Stop()
    {
        IsEmitting = false;
        ForEachLayer(static (_, layer) => layer.Stop());
    }

    /// <summary>Runs the effect ahead, so that a steady one is seen in full flow from its first frame.</summary>
    public void Prewarm(float seconds)
    {
        const float stepSeconds = 0.05f;
        for (float left = seconds; left > 0; left -= stepSeconds)
            Simulate(Math.Min(left, stepSeconds));
    }

    protected override void OnActiveChanged(bool isActive)
    {
        if (!isActive)
        {
            Stop();
            Clear();
        }
        else if (PlaysOnShow && !IsPlaying)
        {
            Play();
        }
    }

    void ForEachLayer(Action<ParticleEmitter, ParticleEmitter> act)
    {
        foreach (Node child in ChildList)
        {
            if (child is ParticleEmitter { Active: true } layer)
                act(this, layer);
        }
    }

    void Advance()
    {
        if (!IsPlaying)
            return;
        Simulate(RunsOnRealTime ? Time.RealDelta : Time.Delta);
        if (!IsPlaying)
            Log.Raise(Finished);
    }

    void Simulate(float seconds)
    {
        MoveParticles(seconds);
        if (!IsEmitting)
            return;

        owedParticles += RatePerSecond * Math.Min(seconds, DurationSeconds - playedSeconds);
        playedSeconds += seconds;
        IsEmitting = playedSeconds < DurationSeconds;
        Emit((int)owedParticles);
        owedParticles %= 1;
    }
}
