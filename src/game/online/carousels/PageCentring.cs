namespace Corvale.Game.Online;

/// <summary>Slides a grid of one row under the finger, and lets it rest only with a cell in the middle.</summary>
public sealed class PageCentring : Behaviour
{
    /// <summary>The share of a cell's width that a drag must cover to turn the page.</summary>
    private const float TurningShare = 0.15f;

    private PositionTween? slide;
    private int page;

    public Action<Node>? Centred { get; set; }

    /// <summary>The finger is on a cell.</summary>
    public bool IsHeld { get; private set; }

    private float Pitch => Node.Get<Grid>().Cell.X;

    public void Follow(TapArea cell)
    {
        cell.Dragged = distance => Node.X += distance.X;
        cell.Pressed = Hold;
    }

    public void CenterOn(int index)
    {
        page = Math.Clamp(index, 0, Node.Children.Length - 1);
        slide.OrNull()?.Remove();
        var rest = new Vector2(-page * Pitch, 0);
        slide = Node.Play(new PositionTween { From = Node.Position, To = rest, Duration = 0.5f, Ease = Ease.OutStrong });
        Centred?.Invoke(Node.Children[page]);
    }

    private void Hold(bool held)
    {
        IsHeld = held;
        slide.OrNull()?.Remove();
        if (!held)
        {
            var moved = -Node.X / Pitch - page;
            CenterOn(Math.Abs(moved) < TurningShare ? page : page + Math.Sign(moved));
        }
    }
}
