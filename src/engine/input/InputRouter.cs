namespace Corvale.Engine;

/// <summary>
/// Takes the host's input, in screen coordinates, and hands it to the scene in the next frame.
/// The topmost enabled tap area takes a press and keeps the finger until it lifts.
/// </summary>
public sealed class InputRouter
{
    private readonly World world;
    private readonly Queue<Action> pending = new();
    private readonly Arrangement<TapArea> areas = new(node => node.TapAreasWithin > 0);
    private Touch? touch;
    private long arrangedAt = -1;

    internal InputRouter(World world) => this.world = world;

    /// <summary>Where the finger is, or last was.</summary>
    public Vector2 Finger { get; private set; }

    public bool IsPressed => touch is not null;

    public bool IsBlocked => Blockers.Count > 0;

    /// <summary>The field that typed text goes to. The host offers the keyboard while there is one.</summary>
    public TextField? Focus { get; internal set; }

    /// <summary>
    /// The enabled tap areas from back to front, whether or not their layer takes input. Valid until the scene changes
    /// and it is asked for again.
    /// </summary>
    public ReadOnlySpan<Placement<TapArea>> TapAreas
    {
        get
        {
            // Asked for at every press and release, and by tools every frame: worked out again only after a change.
            if (arrangedAt != world.Revision)
            {
                areas.Arrange(world.Root);
                arrangedAt = world.Revision;
            }

            return areas.Current;
        }
    }

    internal List<Blocker> Blockers { get; } = [];

    /// <summary>Whether presses reach this layer now.</summary>
    public bool Reaches(Layer layer) => !IsBlocked && (Camera.Of(world, layer)?.TakesInput ?? true);

    /// <summary>The area that a press at this point would go to.</summary>
    public TapArea? HitTest(Vector2 point) => HitTest(point, TapAreas);

    /// <summary>For many tests in one frame: goes by <see cref="TapAreas"/> as the caller has read them.</summary>
    public TapArea? HitTest(Vector2 point, ReadOnlySpan<Placement<TapArea>> all)
    {
        for (var i = all.Length - 1; i >= 0; i--)
        {
            if (Covers(all[i], point) && Reaches(all[i].Layer))
            {
                return all[i].Item;
            }
        }

        return null;
    }

    public void Press(Vector2 point) => pending.Enqueue(() =>
    {
        EndTouch(mayClick: false);
        Finger = point;
        var area = HitTest(point);
        if (Focus is { } focused && focused.Node != area?.Node)
        {
            focused.Leave();
        }

        touch = new Touch(area, point);
        touch.Begin();
    });

    public void Move(Vector2 point) => pending.Enqueue(() =>
    {
        Finger = point;
        touch?.MoveTo(point);
    });

    public void Release(Vector2 point)
    {
        Move(point);
        pending.Enqueue(() => EndTouch(mayClick: true));
    }

    /// <summary>Lifts the finger without a click, as when the window is lost.</summary>
    public void Cancel() => pending.Enqueue(() => EndTouch(mayClick: false));

    /// <param name="notches">Positive when the wheel turns away from the player, which scrolls back to the start.</param>
    public void Wheel(Vector2 point, float notches) => pending.Enqueue(() => ScrollView.Around(HitTest(point))?.TurnWheel(notches));

    /// <summary>Typed or pasted text.</summary>
    public void Type(string text) => pending.Enqueue(() => Focus?.Insert(text));

    public void Backspace() => pending.Enqueue(() => Focus?.EraseLast());

    public void Submit() => pending.Enqueue(() => Focus?.Submit());

    internal void Dispatch()
    {
        while (pending.TryDequeue(out var deliver))
        {
            try
            {
                deliver();
            }
            catch (Exception fault) when (world.Survives(fault))
            {
            }
        }
    }

    private static bool Covers(in Placement<TapArea> placed, Vector2 point) =>
        (placed.Clip?.Contains(point) ?? true)
        && placed.Item.Bounds is { IsEmpty: false } bounds
        && Matrix3x2.Invert(placed.Transform, out var toLocal)
        && bounds.Contains(Vector2.Transform(point, toLocal));

    private void EndTouch(bool mayClick)
    {
        if (touch is { } ending)
        {
            touch = null;
            ending.End(releasedOver: mayClick ? HitTest(Finger) : null);
        }
    }
}
