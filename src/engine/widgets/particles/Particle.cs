namespace Corvale.Engine;

/// <summary>One live particle. Its place and velocity are in its emitter's own space.</summary>
public record struct Particle(Vector2 Position, Vector2 Velocity, float Scale, float Angle, float Spin, float Lifetime)
{
    /// <summary>Seconds since its birth.</summary>
    public float Age { get; set; }

    /// <summary>0 at its birth, 1 at its end.</summary>
    public readonly float Progress => Age / Lifetime;
}
