namespace Corvale.Engine;

/// <summary>Keeps the widgets and tap areas of a branch together in the order, and can cut them to a window.</summary>
public sealed class Panel : Visual
{
    /// <summary>Panels are ordered before the depths inside them count. Null stays in the order of the panel above.</summary>
    public int? Depth { get; set => Change(ref field, value); }

    /// <summary>The size of the window; null shows everything.</summary>
    public Vector2? Clip { get; set => Change(ref field, value); }

    /// <summary>The middle of the window in the object's own space. Scrolling moves it against the object.</summary>
    public Vector2 ClipOffset { get; set => Change(ref field, value); }

    public Rect? ClipBounds => Clip is { } size ? Rect.Around(ClipOffset, size) : null;
}
