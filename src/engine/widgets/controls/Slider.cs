namespace Corvale.Engine;

/// <summary>A value from 0 to 1 that the finger sets along the width of the object's widget.</summary>
public sealed class Slider : Behaviour, IPressHandler
{
    public Sprite? Filling { get; init; }

    /// <summary>A child that is moved to the value.</summary>
    public Node? Thumb { get; init; }

    /// <summary>Told when the player moves the slider, but not when code sets <see cref="Value"/>.</summary>
    public Action? Changed { get; set; }

    public bool IsHeld { get; private set; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Show();
        }
    }

    private Rect Track => Node.Get<Widget>().Bounds;

    public void OnPress(bool pressed)
    {
        IsHeld = pressed;
        if (pressed)
        {
            FollowFinger();
        }
    }

    protected override void OnCreate()
    {
        Node.GetOrAdd<TapArea>().Dragged = _ => FollowFinger();
        Show();
    }

    private void FollowFinger()
    {
        var before = Value;
        Value = (Node.FromScreen(World.Input.Finger).X - Track.Min.X) / Track.Size.X;
        if (Value != before)
        {
            Changed?.Invoke();
        }
    }

    private void Show()
    {
        Filling?.Fill = Value;
        Thumb?.X = float.Lerp(Track.Min.X, Track.Max.X, Value);
    }
}
