namespace Corvale.Engine;

/// <summary>Points that a <see cref="PathTween"/> can follow, found by the name of the object that holds them.</summary>
public sealed class MotionPath : Behaviour
{
    public required Vector2[] Points { get; init; }
}

/// <summary>Moves its object along a smooth curve through points of its parent's space.</summary>
public sealed class PathTween : Tween
{
    public required Vector2[] Points { get; set; }

    /// <summary>Turns the object so that its x axis points along the way.</summary>
    public bool FacesForward { get; set; }

    protected override void Apply(float amount)
    {
        Node.Position = PointAt(amount);
        if (FacesForward)
        {
            var heading = PointAt(amount + 0.005f) - PointAt(amount - 0.005f);
            Node.Angle = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
        }
    }

    // A Catmull-Rom spline whose end points count twice.
    private Vector2 PointAt(float amount)
    {
        var along = Math.Clamp(amount, 0, 1) * (Points.Length - 1);
        var index = (int)along;
        var t = along - index;
        var (a, b, c, d) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 Point(int index) => Points[Math.Clamp(index, 0, Points.Length - 1)];
}
