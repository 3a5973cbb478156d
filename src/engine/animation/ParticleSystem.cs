using System.Runtime.InteropServices;

namespace Brevant.Engine;

/// <summary>A number that is drawn anew for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Rng.Looks.Range(Min, Max);
}

/// <summary>
/// Throws small sprites. A particle's whole path follows from its birth, and births are caught up with when the system is
/// drawn, so a run without a window pays nothing for particles.
/// </summary>
public sealed class ParticleSystem(params Sprite[] sprites) : Renderer
{
    private readonly List<Particle> particles = [];
    private double? startedAt;
    private double stoppedAt;
    private double emittedUpTo;
    private Vector2? lastOrigin;

    public bool PlayOnEnable { get; set; } = true;
    public bool Loops { get; set; }
    public float Delay { get; init; }

    /// <summary>How long one round of emission lasts.</summary>
    public float Duration { get; init; } = 1;

    /// <summary>Particles thrown at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second during the round.</summary>
    public float Rate { get; init; }

    /// <summary>Whether particles stay where they were thrown when the node moves on, as a trail does.</summary>
    public bool InWorldSpace { get; init; }

    /// <summary>The box around the node in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its direction a particle is born.</summary>
    public Spread Radius { get; init; }

    public Spread Lifetime { get; init; } = 0.5f;
    public Spread Direction { get; init; } = (0, 360);
    public Spread Speed { get; init; }
    public Vector2 Gravity { get; init; }

    /// <summary>How quickly the first speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle wavers from side to side, as bubbles do.</summary>
    public float Sway { get; init; }

    /// <summary>The width of a particle, in units.</summary>
    public Spread Size { get; init; } = 16;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns each particle's x axis along its direction, for streaks.</summary>
    public bool FacesDirection { get; init; }

    public Keyframe[] SizeOverLife { get; init; } = [(0, 1)];
    public Keyframe[] AlphaOverLife { get; init; } = [(0.6f, 1), (1, 0)];

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public Blend Blend { get; init; }

    /// <summary>Starts emitting from the beginning; particles under way carry on.</summary>
    public void Play()
    {
        startedAt = Time.Elapsed + Delay;
        (stoppedAt, emittedUpTo, lastOrigin) = (double.PositiveInfinity, double.NegativeInfinity, null);
    }

    /// <summary>Stops emitting; particles under way carry on.</summary>
    public void Stop() => stoppedAt = Math.Min(stoppedAt, Time.Elapsed);

    public void Clear() => particles.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        startedAt = null;
        Clear();
    }

    protected internal override void Draw(DrawList list)
    {
        double now = Time.Elapsed;
        if (startedAt is { } start) Emit(start, now);

        var toScreen = (InWorldSpace ? Matrix3x2.Identity : Node.LocalToWorld) * list.View;
        var alive = CollectionsMarshal.AsSpan(particles);
        int kept = 0;
        for (int i = 0; i < alive.Length; i++)
        {
            ref readonly var particle = ref alive[i];
            float age = (float)(now - particle.Birth);
            if (age >= particle.Lifetime) continue;

            Draw(list, particle, age, toScreen);
            if (kept != i) alive[kept] = particle;
            kept++;
        }
        particles.RemoveRange(kept, particles.Count - kept);
    }

    private void Draw(DrawList list, in Particle particle, float age, in Matrix3x2 toScreen)
    {
        float life = age / particle.Lifetime;
        float coasted = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
        var place = particle.Origin + particle.Velocity * coasted + Gravity * (age * age / 2);
        if (Sway != 0) place.X += Sway * (MathF.Sin(particle.SwayPhase + age * 3) - MathF.Sin(particle.SwayPhase));

        var size = particle.Sprite.Size * (particle.Width / particle.Sprite.Size.X * AnimationClip.Evaluate(SizeOverLife, life));
        var pose = Vectors.Turn(particle.Rotation + particle.Spin * age) with { Translation = place };
        list.AddOnScreen(particle.Sprite, Rect.Around(default, size), pose * toScreen, particle.Color.Faded(AnimationClip.Evaluate(AlphaOverLife, life)), Blend);
    }

    /// <summary>Gives birth to the particles that fell due since the last drawing and are still alive.</summary>
    private void Emit(double start, double now)
    {
        double after = Math.Max(emittedUpTo, now - Lifetime.Max);
        double upTo = Math.Min(now, stoppedAt - 1e-9);
        EmitEvery(Loops ? Duration : double.MaxValue, Burst, upTo);
        if (Rate > 0) EmitEvery(1 / Rate, 1, Loops ? upTo : Math.Min(upTo, start + Duration));
        (emittedUpTo, lastOrigin) = (upTo, Position.XY);

        void EmitEvery(double interval, int count, double last)
        {
            for (double n = after < start ? 0 : Math.Floor((after - start) / interval) + 1; start + n * interval <= last; n++)
            {
                double birth = start + n * interval;
                var emitter = Vector2.Lerp(lastOrigin ?? Position.XY, Position.XY, now > after ? (float)((birth - after) / (now - after)) : 1);
                for (int i = 0; i < count; i++) particles.Add(NewParticle(birth, InWorldSpace ? emitter : default));
            }
        }
    }

    private Particle NewParticle(double birth, Vector2 emitter)
    {
        var random = Rng.Looks;
        float direction = Direction.Draw();
        var heading = Vectors.Toward(direction);
        var origin = emitter + Area * new Vector2(random.Value - 0.5f, random.Value - 0.5f) + heading * Radius.Draw();
        return new Particle(
            random.Pick(sprites), random.Pick(Colors), birth, Lifetime.Draw(), origin, heading * Speed.Draw(), Size.Draw(),
            FacesDirection ? direction : Rotation.Draw(), Spin.Draw(), random.Range(0, MathF.Tau));
    }

    private readonly record struct Particle(
        Sprite Sprite, Color Color, double Birth, float Lifetime, Vector2 Origin, Vector2 Velocity, float Width, float Rotation, float Spin,
        float SwayPhase);
}
