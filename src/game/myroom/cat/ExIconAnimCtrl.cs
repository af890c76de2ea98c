namespace Corvale.Game.MyRoom;

/// <summary>The exclamation mark over the cat. It pops up whenever it is shown, and hides itself a second later.</summary>
public sealed class ExIconAnimCtrl : ExtendedBehavior
{
    public required PositionTween twpObj { get; init; }

    public required AlphaTween twaObj { get; init; }

    protected override void OnActivate()
    {
        twpObj.setTweenPos(new Vector2(Node.X, 80), new Vector2(Node.X, 100), 0.1f, HideSoon, delay: 0.1f);
        twaObj.Restart();
    }

    private void HideSoon() => Wait(1, () => Node.Shown = false);
}
