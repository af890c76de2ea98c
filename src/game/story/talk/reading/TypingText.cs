namespace Corvale.Game.Story;

/// <summary>
/// Types a line into the talk window, shows the prompt when it is complete and, in auto mode, taps for the player.
/// The line is laid out whole and then revealed, so no letter jumps to the next row as it is typed.
/// </summary>
public sealed class TypingText : Behaviour
{
    private int autoSpeed;
    private float fSumTimeQ;
    private int iTextQLen;

    // The line has been typed, so the prompt is due unless it is held back.
    private bool isPromptDue;
    private bool isPromptHeld;

    public required SM_Game GC_GameManager { get; init; }

    /// <summary>Seconds to a letter, now.</summary>
    public float fIntervalQ { get; set; }

    public required float fFastSpeedText { get; init; }

    public required float fHighSpeedText { get; init; }

    public required float fNormalSpeedText { get; init; }

    public required float fLowSpeedText { get; init; }

    /// <summary>The line that <see cref="textshow"/> types; "@" breaks it.</summary>
    public string strMessageText { get; set; } = "";

    /// <summary>A line is being typed.</summary>
    public bool bAnimeStatus { get; private set; }

    /// <summary>Shows the rest of a line at once.</summary>
    public bool NoWait { get; set; }

    /// <summary>Chooses the pause before the talk moves on by itself; with 0 it waits for the player.</summary>
    public int AutoSpeed
    {
        get => autoSpeed;
        set
        {
            autoSpeed = value;
            Call_AutoMode_ComebackProcessing();
        }
    }

    /// <summary>
    /// Keeps the prompt hidden while something over the talk has taken input, as a card does: a tap would do nothing yet.
    /// The prompt of a typed line comes back when it is let go.
    /// </summary>
    public bool PromptHeld
    {
        get => isPromptHeld;
        set
        {
            isPromptHeld = value;
            setTenmetu(isPromptDue);
        }
    }

    private Label Label => GC_GameManager.uilFullLabel;

    private Node goTapTenmetu => field ??= GC_GameManager.goTalkCommon.Child("tenmetu");

    /// <summary>Begins to type the line. An empty one is complete at once.</summary>
    public void textshow()
    {
        CancelCalls(nameof(AutoNextText));
        setTenmetu(false);
        Label.Text = strMessageText.TextReplacement();
        fSumTimeQ = iTextQLen = 0;
        bAnimeStatus = true;
        Invoke_textshow();
    }

    /// <summary>Reveals the letters whose time has come.</summary>
    public void Invoke_textshow()
    {
        if (!bAnimeStatus)
        {
            return;
        }

        fSumTimeQ += World.Time.Delta;
        var due = (int)(fSumTimeQ / fIntervalQ);
        fSumTimeQ -= due * fIntervalQ;
        Label.Revealed = iTextQLen += due;
        if (NoWait || iTextQLen >= Label.Text.Length)
        {
            ResetText();
        }
    }

    /// <summary>Drops the line and the prompt. The label keeps what it shows.</summary>
    public void HideTextView()
    {
        CancelCalls(nameof(AutoNextText));
        strMessageText = "";
        bAnimeStatus = false;
        setTenmetu(false);
    }

    /// <summary>Starts the pause before the next row anew, unless a line is being typed.</summary>
    public void Call_AutoMode_ComebackProcessing()
    {
        if (!bAnimeStatus)
        {
            AutoMode();
        }
    }

    protected override void OnCreate() => setTenmetu(false);

    protected override void OnUpdate() => Invoke_textshow();

    private void ResetText()
    {
        strMessageText = "";
        bAnimeStatus = false;
        Label.Revealed = int.MaxValue;
        setTenmetu(true);
        AutoMode();
    }

    private void setTenmetu(bool due)
    {
        isPromptDue = due;
        var shown = due && !isPromptHeld;
        if (shown == goTapTenmetu.Shown)
        {
            return;
        }

        goTapTenmetu.Shown = shown;
        if (shown)
        {
            goTapTenmetu.Get<AlphaTween>().Restart();
            goTapTenmetu.Get<PositionTween>().Restart();
        }
    }

    private void AutoMode()
    {
        CancelCalls(nameof(AutoNextText));
        if (autoSpeed switch { 1 => 1.5f, 2 => 0.75f, 3 => 1, 9 => 0, _ => (float?)null } is { } pause)
        {
            CallLater(pause, AutoNextText);
        }
    }

    private void AutoNextText() => GC_GameManager.Node.Send(nameof(StageBase.Call_TapEvent_Auto));
}
