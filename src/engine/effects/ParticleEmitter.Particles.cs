/*
 * Holds the living particles, from their birth in Emit through MoveParticles, which ages, moves
 * and removes them, to Draw. Simulate moves before it emits, so what it emits is not aged in that
 * same step. Adding, clearing and moving raise the revision that serves as the fingerprint, and
 * new code that changes a particle must do so too. Current size and opacity are not stored but
 * sampled from the age whenever they are needed.
 */
using System.Runtime.InteropServices;

namespace Lumivale.Engine;

public partial class ParticleEmitter
{
    readonly List<Particle> particles = [];
    int revision;

    /// <summary>The number of living particles.</summary>
    public int Count => particles.Count;

    protected internal override int Fingerprint => revision;

    float Aspect => Sprite.Size.X > 0 ? Sprite.Size.Y / Sprite.Size.X : 1;

    public void Emit(int count)
    {
        Random random = Randomness.Effects;
        Rect area = Rect;
        // With a direction of 90, a spread of 360 and a count of 4, the first particle falls
        // between -90 and 0 degrees and the last between 180 and 270. At MaxParticles the rest of
        // the count is dropped.
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            // Each takes its own share of the fan, or a burst would come out lopsided.
            float degrees = DirectionDegrees + SpreadDegrees * ((i + random.NextSingle()) / count - 0.5f);
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var direction = new Vector2(cos, sin);
            Vector2 origin = area.PointAt(new Vector2(random.NextSingle(), random.NextSingle()));
            // The lifetime is kept above zero because Sample divides by it.
            particles.Add(new Particle
            {
                Position = origin + direction * StartRadius.Pick(random),
                Velocity = direction * Speed.Pick(random),
                Degrees = StartRotation.Pick(random),
                Spin = Spin.Pick(random),
                Width = StartSize.Pick(random),
                Lifetime = Math.Max(LifetimeSeconds.Pick(random), float.Epsilon),
                Color = Colors.Length > 0 ? Colors[random.Next(Colors.Length)] : StartColor,
            });
            revision++;
        }
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        particles.Clear();
        revision++;
        ForEachLayer(static (_, layer) => layer.Clear());
    }

    protected internal override Rect? DrawBounds(Rect rect)
    {
        // An empty box far from the view, as even a point at the emitter would be repainted whenever that moves.
        var bounds = new Rect(new Vector2(1e6f), new Vector2(1e6f));
        // A square as wide as the sprite's diagonal holds it at any angle: a particle 3 wide and 4
        // high gets a box of 5 by 5.
        float diagonal = new Vector2(1, Aspect).Length();
        for (int i = 0; i < particles.Count; i++)
        {
            Rect box = Rect.FromCenter(particles[i].Position, new Vector2(WidthOf(particles[i]) * diagonal));
            bounds = i == 0 ? box : bounds.Union(box);
        }

        return bounds;
    }

    protected internal override void Draw(DrawContext context)
    {
        // A flexible sprite is baked per rectangle, so all particles share one and differ by their matrices.
        float design = Sprite.Size.X > 0 ? Sprite.Size.X : StartSize.Max;
        Rect rect = Rect.FromCenter(Vector2.Zero, new Vector2(design, design * Aspect));
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            float radians = float.DegreesToRadians(particle.Degrees);
            if (FacesVelocity)
                radians += MathF.Atan2(particle.Velocity.Y, particle.Velocity.X);
            Matrix3x2 place = Matrix3x2.CreateScale(WidthOf(particle) / design) * Matrix3x2.CreateRotation(radians);
            // Set after the product, so that the position is neither scaled nor turned.
            place.Translation = particle.Position;

            Color color = particle.Color * Color;
            context.DrawLooseSprite(Sprite, rect, place, color.WithAlpha(color.A * Sample(AlphaOverLife, particle)));
        }
    }

    /// <summary>
    /// With keys 1, 1, 0 at three quarters of the life, place is 1.5 and the result lies halfway
    /// between the last two keys, 0.5. No keys give 1. The index stops at the last pair, so an age
    /// equal to the lifetime gives the last key.
    /// </summary>
    static float Sample(float[] keys, in Particle particle)
    {
        if (keys.Length < 2)
            return keys.Length == 0 ? 1 : keys[0];
        float place = particle.Age / particle.Lifetime * (keys.Length - 1);
        int index = Math.Min((int)place, keys.Length - 2);
        return float.Lerp(keys[index], keys[index + 1], place - index);
    }

    float WidthOf(in Particle particle) => particle.Width * Sample(SizeOverLife, particle);

    void MoveParticles(float seconds)
    {
        // An exponential makes the loss independent of the frame rate: two steps of 0.05 keep as
        // much speed as one of 0.1.
        float keptSpeed = MathF.Exp(-Drag * seconds);
        // The span gives references into the list's own storage, so the structs change in place.
        // The list must not grow or shrink meanwhile, hence the removal after the loop.
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * seconds) * keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Degrees += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        // A step of zero changes nothing, so the fingerprint stays as it was.
        if (seconds > 0)
            revision++;
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Degrees;
        public float Spin;
        public float Width;
        public float Age;
        public float Lifetime;
        public Color Color;
    }
}
