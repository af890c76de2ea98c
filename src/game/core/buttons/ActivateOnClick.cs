namespace Corvale.Game.Core;

/// <summary>Shows or hides its own object when that is clicked.</summary>
public sealed class ActivateOnClick : Behaviour, IClickHandler
{
    public bool state { get; init; } = true;

    public void OnClick() => Node.Shown = state;
}
