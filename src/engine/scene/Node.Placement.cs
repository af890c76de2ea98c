namespace Corvale.Engine;

public sealed partial class Node
{
    /// <summary>In the parent's space.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>In degrees, anticlockwise.</summary>
    public float Angle { get; set => Change(ref field, value); }

    /// <summary>Multiplies into everything below. It has no bearing on taps.</summary>
    public float Alpha { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Order within the panel, for drawing and for taps. Null takes the parent's; equals keep tree order.</summary>
    public int? Depth { get; set => Change(ref field, value); }

    /// <summary>Null takes the parent's; the top level is on the interface layer.</summary>
    public Layer? Layer { get; set => Change(ref field, value); }

    public Matrix3x2 ToParent =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Angle)) * Matrix3x2.CreateTranslation(Position);

    public Matrix3x2 ToScreen => parent is null ? ToParent : ToParent * parent.ToScreen;

    public Vector2 ScreenPosition
    {
        get => ToScreen.Translation;
        set => Position = parent?.FromScreen(value) ?? value;
    }

    /// <summary>A point of the screen in this object's own space; the origin while the object is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>What the shown widgets of this object and all below it cover, in its own space; null if there are none.</summary>
    public Rect? ContentBounds()
    {
        var bounds = TryGet<Widget>() is { Enabled: true, Bounds.IsEmpty: false } widget ? widget.Bounds : (Rect?)null;
        foreach (var child in Children)
        {
            if (child.Shown && child.ContentBounds()?.Transformed(child.ToParent) is { } covered)
            {
                bounds = bounds?.Union(covered) ?? covered;
            }
        }

        return bounds;
    }

    internal void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Invalidate();
        }
    }
}
