using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>
/// Throws out small copies of a picture, from anywhere within its size. A pair of numbers is a range, from which each
/// particle draws its own value.
/// </summary>
public sealed class ParticleEmitter : Widget
{
    private readonly List<Particle> particles = [];
    private float elapsed;
    private float owed;

    public required Picture Picture { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>The seconds that a round lasts.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Switching it off lets the present round run out.</summary>
    public bool Loops { get; set; }

    /// <summary>Whether it plays whenever it is shown, or waits for <see cref="Play"/>.</summary>
    public bool AutoPlay { get; set; } = true;

    public int MaxParticles { get; set; } = 200;

    /// <summary>In seconds.</summary>
    public Vector2 Lifetime { get; set; } = Vector2.One;

    /// <summary>In pixels a second.</summary>
    public Vector2 Speed { get; set; }

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    /// <summary>In degrees a second. A particle that spins also starts at any angle.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>The picture's scale at birth.</summary>
    public Vector2 StartScale { get; set; } = Vector2.One;

    /// <summary>What a particle's scale has been multiplied by at its end.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Not a range: an acceleration, in pixels a second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly particles slow down: 0 not at all, 3 to a twentieth within a second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its life that a particle takes to appear.</summary>
    public float FadeIn { get; set; } = 0.1f;

    /// <summary>The share of its life that a particle takes to vanish.</summary>
    public float FadeOut { get; set; } = 0.5f;

    /// <summary>Adds its light to what lies behind, rather than covering it.</summary>
    public bool Glows { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or with particles left.</summary>
    public bool IsAlive => IsEmitting || particles.Count > 0;

    /// <summary>The live particles, which may be changed in place. Valid until the emitter's next frame.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    internal float LargestScale => Math.Max(StartScale.X, StartScale.Y) * Math.Max(Growth, 1);

    internal override Rect Reach
    {
        get
        {
            Rect? reach = null;
            foreach (ref readonly var particle in Particles)
            {
                var square = ReachOf(particle);
                reach = square.Union(reach ?? square);
            }

            return reach ?? default;
        }
    }

    /// <summary>The most that an edge of any particle moves in a step, in the emitter's space, drifting, turning, growing.</summary>
    internal float Drift
    {
        get
        {
            var most = 0f;
            foreach (ref readonly var particle in Particles)
            {
                var radius = ReachOf(particle).Size.X / 2;
                var scale = Math.Max(Math.Abs(ScaleOf(particle)), 1e-3f);
                var growing = Math.Abs(particle.Scale * (Growth - 1) / particle.Lifetime / scale);
                var turning = float.DegreesToRadians(Math.Abs(particle.Spin));
                most = Math.Max(most, particle.Velocity.Length() + ((turning + growing) * radius));
            }

            return most * World.Time.Delta;
        }
    }

    /// <summary>All that one particle can touch, whichever way it is turned, in the emitter's space.</summary>
    internal Rect ReachOf(in Particle particle) => Rect.Around(
        particle.Position, new Vector2((Picture.Size + new Vector2(2 * Picture.Overhang)).Length() * Math.Abs(ScaleOf(particle))));

    // With a source of its own, retuning an effect does not change what the rest of the game draws from the world's.
    private Chance Chance => field ??= new Chance(World.Chance.Pick(0, int.MaxValue));

    /// <summary>Starts a round; particles that are alive live on.</summary>
    public void Play()
    {
        (IsEmitting, elapsed, owed) = (true, 0, 0);
        Emit(Burst);
    }

    /// <summary>Emits no more; particles that are alive live on.</summary>
    public void Stop() => IsEmitting = false;

    internal float ScaleOf(in Particle particle) => particle.Scale * float.Lerp(1, Growth, particle.Progress);

    internal float AlphaOf(in Particle particle) =>
        Math.Min(Ramp(particle.Progress, FadeIn), Ramp(1 - particle.Progress, FadeOut));

    protected override void OnActivate()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnDeactivate()
    {
        Stop();
        particles.Clear();
    }

    protected override void OnUpdate()
    {
        var seconds = World.Time.Delta;
        if (particles.Count > 0 && seconds > 0)
        {
            Move(seconds);
            Invalidate();
        }

        if (IsEmitting)
        {
            KeepEmitting(seconds);
        }
    }

    private static float Ramp(float value, float length) => value < length ? Math.Max(value, 0) / length : 1;

    private void Move(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void KeepEmitting(float seconds)
    {
        owed += Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        elapsed += seconds;
        if (elapsed >= Duration)
        {
            (IsEmitting, elapsed) = (Loops, 0);
            Emit(Loops ? Burst : 0);
        }
    }

    private void Emit(int count)
    {
        for (; count > 0 && particles.Count < MaxParticles; count--)
        {
            var place = Vector2.Lerp(Bounds.Min, Bounds.Max, new Vector2(Chance.Fraction(), Chance.Fraction()));
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(From(Direction)));
            var angle = Spin == Vector2.Zero ? 0 : Chance.Between(0, 360);
            var velocity = new Vector2(cos, sin) * From(Speed);
            particles.Add(new Particle(place, velocity, From(StartScale), angle, From(Spin), From(Lifetime)));
            Invalidate();
        }
    }

    private float From(Vector2 range) => Chance.Between(range.X, range.Y);
}
