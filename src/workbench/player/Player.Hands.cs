namespace Corvale.Workbench;

public sealed partial class Player
{
    private const int DragFrames = 12;

    /// <summary>How many taps have been made.</summary>
    public int Taps { get; private set; }

    /// <summary>Before each tap on an object, once the screen has settled, holds it to the rules of <see cref="Composure"/>.</summary>
    public bool ChecksComposure { get; init; }

    /// <summary>
    /// Waits for an object, scrolls to it, and taps a point of it that nothing covers. Of several objects that go by the
    /// name (see <see cref="Named"/>) it takes the first that can be reached.
    /// </summary>
    public void Tap(string name) => Tap(name, () => Named(name));

    public void Tap(Node node) => Tap(node.Path, () => node.Exists() ? [node] : []);

    /// <summary>Taps a point of the screen at once, whatever is there.</summary>
    public void Tap(Vector2 point)
    {
        BeforeTap?.Invoke();
        Taps++;
        World.Input.Press(point);
        Step();
        World.Input.Release(point);
        Step();
    }

    /// <summary>Whether a tap could reach the object at this moment, without scrolling.</summary>
    public bool CanTap(string name) => Named(name).Any(CanTap);

    public bool CanTap(Node node) => node.World == World && Aim.At(node) is not null;

    public void Drag(Vector2 from, Vector2 to)
    {
        World.Input.Press(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            Step();
            World.Input.Move(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        World.Input.Release(to);
        Step();
    }

    /// <summary>Types into the field that was tapped last.</summary>
    public void Type(string text)
    {
        WaitUntil(() => World.Input.Focus is not null, () => "no text field has the keyboard; tap one first");
        World.Input.Type(text);
        Step();
    }

    private void Tap(string name, Func<IEnumerable<Node>> candidates)
    {
        Aim? aim = null;
        var restlessFrames = 0;
        WaitUntil(IsReady, () => Obstacles.Describe(World, name, [.. candidates()]));
        if (ChecksComposure && Composure.Flaw(this) is { } flaw)
        {
            throw new PlayException($"before the tap, {flaw}");
        }

        Tap(aim!.Value.Point);

        // A person lets a popup finish opening, but does not wait for ever on something that bobs.
        bool IsReady()
        {
            var before = aim;
            aim = Aim.AtFirst([.. candidates().Where(node => node.IsActive)]);
            return aim is not null && (aim == before || ++restlessFrames > GameTime.StepsPerSecond);
        }
    }
}
