namespace Corvale.Engine;

/// <summary>The game's source of chance. The same seed gives the same draws.</summary>
public sealed class Chance(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>For walkthroughs: while set, every draw falls at this point of its range, from 0 up to but not 1.</summary>
    public float? Fixed { get; set; }

    /// <summary>A whole number from <paramref name="from"/> up to but not including <paramref name="below"/>.</summary>
    public int Pick(int from, int below) => below <= from ? from
        : Fixed is { } point ? from + (int)((double)point * (below - from))
        : random.Next(from, below);

    /// <summary>A number in [0, 1).</summary>
    public float Fraction() => Fixed ?? random.NextSingle();

    public float Between(float from, float to) => float.Lerp(from, to, Fraction());

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Fraction());
    }
}
