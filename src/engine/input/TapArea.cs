namespace Corvale.Engine;

/// <summary>A behaviour that wants to hear of clicks on the tap area of its own object.</summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>A behaviour that wants to hear of the finger coming down on its object's tap area, and lifting again.</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}

/// <summary>A rectangle that takes presses. Assign to a handler to replace it, or use += to add one.</summary>
public sealed class TapArea : Behaviour
{
    /// <summary>Null follows the object: the window of its panel, or else the bounds of its widget.</summary>
    public Vector2? Size { get; set => Change(ref field, value); }

    /// <summary>The middle of an area that has its own <see cref="Size"/>.</summary>
    public Vector2 Centre { get; set => Change(ref field, value); }

    /// <summary>Pressed and released inside, without having been dragged.</summary>
    public Action? Clicked { get; set; }

    public Action<bool>? Pressed { get; set; }

    /// <summary>Gets each movement of the finger on the screen. An area that has this does not scroll its scroll view.</summary>
    public Action<Vector2>? Dragged { get; set; }

    /// <summary>In the object's own space.</summary>
    public Rect Bounds => Size is { } size
        ? Rect.Around(Centre, size)
        : Node.TryGet<Panel>()?.ClipBounds ?? Node.TryGet<Widget>()?.Bounds ?? default;

    internal void Click() => Notify<IClickHandler>(handler => handler.OnClick(), Clicked);

    internal void Press(bool pressed) => Notify<IPressHandler>(handler => handler.OnPress(pressed), () => Pressed?.Invoke(pressed));

    private void Notify<T>(Action<T> tell, Action? handlers)
    {
        foreach (var behaviour in Node.Behaviours)
        {
            if (behaviour is T handler && behaviour.Enabled)
            {
                tell(handler);
            }
        }

        handlers?.Invoke();
    }
}
