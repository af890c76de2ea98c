/*
 * Sets a property, or calls a handler, with a blend of two ends, while the base class does the
 * pacing and passes in the eased amount. That amount can leave the range 0 to 1: OutBack gives
 * 1.0875 at half time, so a number going from 0 to 10 is then 10.875.
 */
namespace Corvale.Engine;

/// <summary>Fades its object and everything below it.</summary>
public sealed class AlphaTween : Tween
{
    public float From { get; set; }

    public float To { get; set; } = 1;

    protected override void Apply(float amount) => Node.Alpha = float.Lerp(From, To, amount);
}

public sealed class PositionTween : Tween
{
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    protected override void Apply(float amount) => Node.Position = Vector2.Lerp(From, To, amount);
}

public sealed class ScaleTween : Tween
{
    public Vector2 From { get; set; }

    public Vector2 To { get; set; } = Vector2.One;

    protected override void Apply(float amount)
    {
        Node.Scale = Vector2.Lerp(From, To, amount);
        World.State<Growing>().Add(Node);
    }
}

public sealed class AngleTween : Tween
{
    public float From { get; set; }

    public float To { get; set; }

    /// <summary>
    /// Blends the plain numbers: 350 to 10 turns back through 180, not across 0.
    /// </summary>
    protected override void Apply(float amount) => Node.Angle = float.Lerp(From, To, amount);
}

/// <summary>Tints the widget of its object.</summary>
public sealed class ColorTween : Tween
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    protected override void Apply(float amount) => Node.Get<Widget>().Color = Color.Lerp(From, To, amount);
}

/// <summary>Hands a number to code.</summary>
public sealed class ValueTween : Tween
{
    public float From { get; set; }

    public float To { get; set; } = 1;

    public Action<float>? Changed { get; set; }

    /// <summary>
    /// The base also applies on start and on Seek, so the handler is called then too.
    /// </summary>
    protected override void Apply(float amount) => Changed?.Invoke(float.Lerp(From, To, amount));
}
