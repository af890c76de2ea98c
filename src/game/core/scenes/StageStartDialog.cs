namespace Corvale.Game.Core;

/// <summary>
/// The popup that offers a stage for a ticket, as a scene manager deals with it. It reports through its int callbacks.
/// </summary>
public abstract class StageStartDialog : PopUpManager
{
    /// <summary>Reported by <see cref="LoadNextStage"/>.</summary>
    public const int Starting = 0;

    public const int Closed = 1;

    /// <summary>The start button was pressed. The dialog stays open while the game day is checked.</summary>
    public const int StartPressed = 9;

    public abstract void ViewDialog(string stage);

    /// <summary>Takes the ticket and goes into the stage.</summary>
    public abstract void LoadNextStage();
}
