/*
 * Dresses the talk window for a row and hands its line to the typewriter. Opening a talk calls
 * initTalk, which fetches the typewriter into ttTypingText; Present then sets portrait, name,
 * colours and sound through setAdvTalkParam before setMessageText starts the typing.
 * End_TalkDataReset calls resetAllTalk and only then clears ttTypingText, so the next talk fetches
 * it anew. Speaker names and colours come from CharaData, looked up by the number in its column 0.
 */
namespace Corvale.Game.Story;

// The talk window: name plate, colours and line.
public abstract partial class StageBase
{
    private const int NameColumn = 2;
    private const int TextColorColumn = 7;
    private const int OutlineColorColumn = 8;

    private static readonly Color NarrationColor = new(143, 246, 255);

    private string[,] CharaData = new string[0, 0];

    // Held from the start of a talk to its end.
    private TypingText? ttTypingText;

    /// <summary>The name of the speaker with this number; empty for narration.</summary>
    public string GetCharaName(string No) => SpeakerCell(No, NameColumn);

    /// <summary>Does nothing: a profile is unlocked by a stage's clear, and not by who has been seen.</summary>
    public void SaveCharacterView(string character) { }

    public void ResetTalkCommon_Label()
    {
        ShowName("");
        GC_GameManager.UilNameRabel.OutlineColor = Color.Clear;
        GC_GameManager.uilFullLabel.Text = "";
        SetFullLabelColor(Color.White, Color.Clear);
    }

    private void initTalk()
    {
        // A jump inside a running talk finds the typewriter still held, so its speed is not reset.
        if (ttTypingText is null)
        {
            GC_GameManager.goTyperText.Shown = true;
            ttTypingText = GC_GameManager.goTyperText.Get<TypingText>();
            setTextSpeedChange("");
        }

        GC_GameManager.goTalkCommon.Shown = true;
        ShowBothFileTabs();
    }

    // A prompt for evidence hides the tab that it does not ask for.
    private void ShowBothFileTabs()
    {
        var tabs = GC_GameManager.goFileMenu.Child("fileBar");
        // With both tabs up nothing is touched, so "item/on" keeps its state.
        if (!tabs.Child("item").Shown || !tabs.Child("chara").Shown)
        {
            tabs.Child("item").Shown = tabs.Child("item/on").Shown = tabs.Child("chara").Shown = true;
        }
    }

    private void resetAllTalk()
    {
        bTalkingFlg = false;
        ttTypingText?.HideTextView();
    }

    private void setAdvTalkParam(TalkRow row)
    {
        setAdvTalkParam_Character(row);
        setAdvTalkParam_Sound(row);
    }

    private void setAdvTalkParam_Character(TalkRow row)
    {
        GC_GameManager.C_CharacterManager.InitViewCharacter(row.Face, row.Portrait, true);
        setNameLabelandColor(row.Speaker);
    }

    private void setNameLabelandColor(string strCharaNum)
    {
        ShowName(GetCharaName(strCharaNum));
        // Narration has no number: the empty name has already hidden the plate, so the outline of
        // the name can stay as it was.
        if (strCharaNum.Length == 0)
        {
            SetFullLabelColor(NarrationColor, Color.Black);
            return;
        }

        // A cell that does not parse as a colour falls back, giving white text with a black
        // outline; so does a speaker missing from the table.
        SetFullLabelColor(ColorIn(TextColorColumn) ?? Color.White, ColorIn(OutlineColorColumn) ?? Color.Black);
        GC_GameManager.UilNameRabel.OutlineColor = Color.Black;

        Color? ColorIn(int column) => Color.TryParse(SpeakerCell(strCharaNum, column), out var color) ? color : null;
    }

    private void ShowName(string name)
    {
        GC_GameManager.goNamePlate.Shown = name.Length > 0;
        GC_GameManager.UilNameRabel.Text = name;
    }

    /// <summary>
    /// An empty number is narration and gives "" silently; an unknown one is reported on each
    /// lookup and also gives "", so the talk goes on without a name.
    /// </summary>
    private string SpeakerCell(string number, int column)
    {
        if (number.Length == 0)
        {
            return "";
        }

        var row = CSVMethod._GetIndex_Row(CharaData, TalkRow.TwoDigits(number), 0);
        if (row < 0)
        {
            World.Report($"CharaData has no speaker {number}");
            return "";
        }

        return CharaData[row, column];
    }

    private void SetFullLabelColor(Color text, Color outline)
    {
        GC_GameManager.uilFullLabel.Color = text;
        GC_GameManager.uilFullLabel.OutlineColor = outline;
    }

    private void setMessageText(string mText)
    {
        // A line that arrives while another is being typed, or while no typewriter is held, is
        // dropped and not queued.
        if (ttTypingText is { bAnimeStatus: false })
        {
            GC_GameManager.uilFullLabel.Text = "";
            ttTypingText.strMessageText = mText;
        }
    }

    /// <summary>
    /// Bypasses the typewriter, so it makes the text replacements itself and lifts the limit on
    /// revealed characters.
    /// </summary>
    private void ShowWholeLine(string line)
    {
        GC_GameManager.goTalkCommon.Shown = true;
        GC_GameManager.uilFullLabel.Text = line.TextReplacement();
        GC_GameManager.uilFullLabel.Revealed = int.MaxValue;
    }
}
