namespace Corvale.Game.Story;

// Skip runs through a talk within one tap. The script's hooks are called for every row as if it had been read.
public abstract partial class StageBase
{
    private readonly HashSet<TalkRow> skippedRows = [];

    /// <summary>Rows are being skipped: a talk command should make its change at once, and make no sound.</summary>
    public bool IsSkipping => emAutoMode == enumTextAutoMode.Skip;

    /// <summary>Runs to the next row that needs the player.</summary>
    public void Call_TextSkip()
    {
        if (emAutoMode != enumTextAutoMode.None || ttTypingText is not { } typewriter
            || NextType is not (enumTextNextType.Next or enumTextNextType.Teiji or enumTextNextType.BadEnd))
        {
            return;
        }

        AudioManager.instance._Play(AudioName.Button);
        typewriter.NoWait = true;
        typewriter.Invoke_textshow();
        typewriter.NoWait = false;

        AutoMode = enumTextAutoMode.Skip;
        TapEvent();
        AutoMode = enumTextAutoMode.None;
    }

    /// <summary>
    /// True makes a skip stop at the row with this tag, which is then shown as usual.
    /// It is for rows at which the script plays something that takes time, or continues the talk itself.
    /// </summary>
    protected virtual bool StopsSkip(string tag) => false;

    // The player sees the blow that ends a hearing; and rows that go round in a ring must not hang the game.
    private bool SkipStopsAt(TalkRow row) =>
        row.NextType != enumTextNextType.Next
        || (row.Tag.Length > 0 && (StopsSkip(row.Tag) || IsNewCard(row.Tag)))
        || (row.Effect == "miss" && MissWouldEmptyGauge)
        || !skippedRows.Add(row);

    private void PassOver(TalkRow row)
    {
        setNameLabelandColor(row.Speaker);
        setEffect(row.Effect);
        setBackLog(row.Line);
    }

    private void FinishSkip()
    {
        skippedRows.Clear();
        OpenSkippedStill();
        TapOK();
    }
}
