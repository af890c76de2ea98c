namespace Corvale.Engine;

/// <summary>How a motion is paced. "In" starts gently and "Out" ends gently.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Fast at first, with a long settling.</summary>
    OutStrong,

    /// <summary>Goes a little too far and comes back.</summary>
    OutBack,
    OutBounce,
    OutElastic,

    /// <summary>Stays at the start and jumps at the end.</summary>
    Hold,

    /// <summary>Rests at the far end in the middle of its time, and finishes where it began.</summary>
    ThereAndBack,
}

public static class Easing
{
    /// <summary>Maps time from 0 to 1 onto progress from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        Ease.ThereAndBack => Ease.InOut.At(Math.Min(t, 1 - t) * 2.3f),
        _ when t >= 1 => 1,
        Ease.In => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.Out => MathF.Sin(t * MathF.PI / 2),
        Ease.InOut => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutStrong => 1 - MathF.Pow(1 - t, 4),
        Ease.OutBack => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(3.5f * MathF.PI * t * t)) * MathF.Pow(1 - t, 2 * t),
        Ease.OutElastic => 1 - MathF.Cos(4.5f * MathF.PI * t) * MathF.Exp(-5 * t),
        Ease.Hold => 0,
        _ => t,
    };
}
