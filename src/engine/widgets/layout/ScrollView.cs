namespace Corvale.Engine;

public enum ScrollAxes
{
    Vertical,
    Horizontal,
    Both,
}

/// <summary>
/// Lets drags and the wheel move the children of an object through the window of its <see cref="Panel"/>.
/// The object moves and the window moves back by as much, so the window stays where it is on the screen.
/// </summary>
public sealed class ScrollView : Behaviour, IAssembled
{
    private const float PixelsPerNotch = 90;
    private const float GlideKeptPerFrame = 0.93f;

    private Vector2 startOffset;
    private Vector2 draggedThisFrame;
    private Vector2 glide;
    private bool held;

    public ScrollAxes Axes { get; set; }

    /// <summary>An object outside the view that is moved along its parent's widget to show how far the view is scrolled.</summary>
    public Node? Thumb { get; init; }

    private Panel Panel => field ??= Node.Get<Panel>();

    private Rect Window => Panel.ClipBounds ?? default;

    private Vector2 Freedom => new(Axes == ScrollAxes.Vertical ? 0 : 1, Axes == ScrollAxes.Horizontal ? 0 : 1);

    /// <summary>Moves the content, whether or not that takes it past its end.</summary>
    public void MoveBy(Vector2 distance)
    {
        Node.Position += distance * Node.Scale;
        Panel.ClipOffset -= distance;
    }

    /// <summary>Goes back to where the template put the view.</summary>
    public void ScrollToStart() => Jump(startOffset);

    /// <summary>Goes to the bottom or the right end.</summary>
    public void ScrollToEnd() => Jump(Range() is var range ? new Vector2(range.Max.X, range.Min.Y) : default);

    /// <summary>Brings an object inside the view as near to the middle of the window as the content allows.</summary>
    public void Reveal(Node node) => Jump(Node.FromScreen(node.ScreenPosition));

    void IAssembled.OnAssembled(Node owner)
    {
        if (owner.TryGet<Panel>()?.Clip is null)
        {
            throw new FormatException("<ScrollView> needs a <Panel> with a clip on the same object");
        }
    }

    /// <summary>The scroll view that a drag or the wheel on this area moves.</summary>
    internal static ScrollView? Around(TapArea? area) => area?.Node.Nearest<ScrollView>() is { Enabled: true } view ? view : null;

    internal void Grab()
    {
        held = true;
        glide = draggedThisFrame = Vector2.Zero;
        Node.TryGet<SpringMover>()?.Enabled = false;
    }

    internal void Drag(Vector2 from, Vector2 to)
    {
        var distance = Node.FromScreen(to) - Node.FromScreen(from);
        draggedThisFrame += distance;
        LookAt(Window.Centre - distance);
    }

    internal void LetGo() => held = false;

    internal void TurnWheel(float notches) =>
        Jump(Window.Centre + notches * PixelsPerNotch * (Axes == ScrollAxes.Horizontal ? -Vector2.UnitX : Vector2.UnitY));

    protected override void OnCreate()
    {
        startOffset = Panel.ClipOffset;
        Node.GetOrAdd<TapArea>();
    }

    protected override void OnUpdate()
    {
        if (held)
        {
            glide = Vector2.Lerp(glide, draggedThisFrame, 0.5f);
            draggedThisFrame = Vector2.Zero;
        }
        else if (glide.LengthSquared() > 0.1f)
        {
            LookAt(Window.Centre - glide);
            glide *= GlideKeptPerFrame;
        }

        if (Thumb is not null && World.NeedsDrawing)
        {
            PlaceThumb(Thumb);
        }
    }

    private void Jump(Vector2 centre)
    {
        glide = Vector2.Zero;
        Node.TryGet<SpringMover>()?.Enabled = false;
        LookAt(centre);
    }

    private void LookAt(Vector2 centre)
    {
        var range = Range();
        MoveBy((Window.Centre - Vector2.Clamp(centre, range.Min, range.Max)) * Freedom);
    }

    /// <summary>Where the middle of the window can be. The start always counts, however little content there is.</summary>
    private Rect Range()
    {
        var start = Rect.Around(startOffset, Window.Size);
        var covered = Node.ContentBounds()?.Union(start) ?? start;
        return Rect.Around(covered.Centre, Vector2.Max(covered.Size - Window.Size, Vector2.Zero));
    }

    private void PlaceThumb(Node thumb)
    {
        var range = Range();
        thumb.Shown = Vector2.Dot(range.Size, Freedom) >= 1;
        if (thumb.Shown)
        {
            var track = thumb.Parent!.Get<Widget>().Bounds;
            var travel = track.Size - thumb.Get<Widget>().Size;
            var fromMiddle = (Window.Centre - range.Centre) / Vector2.Max(range.Size, Vector2.One);
            thumb.Position = track.Centre + fromMiddle * travel * Freedom;
        }
    }
}
