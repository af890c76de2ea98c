namespace Corvale.Engine;

/// <summary>Which point of a widget sits on its object's position.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A rectangle on the screen. By itself it draws nothing and only takes up room, in a scroll view or a table.</summary>
public class Widget : Visual
{
    private Vector2? size;

    /// <summary>Until it is set, the widget is as large as what it shows.</summary>
    public Vector2 Size { get => size ?? NaturalSize; set => Change(ref size, value); }

    public Pivot Pivot { get; set => Change(ref field, value); } = Pivot.Centre;

    /// <summary>The tint. Its alpha is this widget's alone; <see cref="Node.Alpha"/> fades a whole branch.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>In the object's own space.</summary>
    public virtual Rect Bounds => BoundsFor(Size);

    /// <summary>All that drawing it can touch, in the object's own space.</summary>
    internal virtual Rect Reach => Bounds;

    /// <summary>The size that was set, if one was.</summary>
    protected Vector2? GivenSize => size;

    protected virtual Vector2 NaturalSize => Vector2.Zero;

    /// <summary>Forgets a size that was set.</summary>
    public void UseNaturalSize() => Change(ref size, null);

    protected Rect BoundsFor(Vector2 extent)
    {
        var towardsCentre = new Vector2(1 - (int)Pivot % 3, (int)Pivot / 3 - 1);
        return Rect.Around(towardsCentre * extent / 2, extent);
    }
}

/// <summary>A rectangle filled with its colour: a dim overlay, a flash, a rule.</summary>
public sealed class Box : Widget
{
    public float CornerRadius { get; set => Change(ref field, value); }

    protected override Vector2 NaturalSize => Screen.Size;
}
