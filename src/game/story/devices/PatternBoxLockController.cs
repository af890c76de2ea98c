namespace Corvale.Game.Story;

/// <summary>A board of cells that taps mark and unmark. It opens when they show the pattern.</summary>
public sealed class PatternBoxLockController : Behaviour, IAssembled
{
    private string mCurrentPuzzle01 = "000000000000";
    private bool isSuccessful;

    /// <summary>A '1' for each cell that must be marked, and a '0' for each other.</summary>
    public required string mCorrectPuzzle01 { get; init; }

    /// <summary>Its children are the cells, and the first child of each is its mark.</summary>
    public required Node oParrentBoard { get; init; }

    public Action? OnSuccessfull { get; set; }

    public void SetupPuzzle01Cell(int index, Node cell) => cell.GetOrAdd<TapArea>().Clicked += () => Toggle(index, cell.Children[0]);

    void IAssembled.OnAssembled(Node owner)
    {
        if (mCorrectPuzzle01.Length != mCurrentPuzzle01.Length || oParrentBoard.Children.Length != mCurrentPuzzle01.Length)
        {
            throw new FormatException("Please set correct number");
        }
    }

    protected override void OnStart()
    {
        foreach (var (index, cell) in oParrentBoard.Children.Index())
        {
            SetupPuzzle01Cell(index, cell);
        }
    }

    private void Toggle(int index, Node mark)
    {
        if (isSuccessful)
        {
            return;
        }

        AudioManager.instance._Play(AudioName.Button);
        mark.Shown = !mark.Shown;
        MyMethod.StringChangeArray(ref mCurrentPuzzle01, index, mark.Shown ? '1' : '0');
        if (mCurrentPuzzle01 == mCorrectPuzzle01)
        {
            isSuccessful = true;
            OnSuccessfull?.Invoke();
        }
    }
}
