namespace Corvale.Game.Story;

// Presenting an item or a person: as the answer to a prompt in a talk, or to somebody who stands in the room.
public abstract partial class StageBase
{
    /// <summary>The prompts of the stage's table in their order, which gives them their numbers.</summary>
    public List<string> listStrTeijiQuestion { get; } = [];

    /// <summary>The prompt that is open, or was last.</summary>
    public string strCommonTeijiText { get; private set; } = "";

    /// <summary>The next tag of the prompt's row, with which the tags of its answers begin.</summary>
    public string strFileTeijiCommond { get; set; } = "";

    /// <summary>A prompt is waiting for evidence.</summary>
    public bool bTeijiFlg { get; set; }

    /// <summary>What was presented last in a talk.</summary>
    public string strBeforeQuestion { get; private set; } = "";

    public void AddTeijiQuetion(string strPrompt)
    {
        if (strPrompt.Length > 0)
        {
            listStrTeijiQuestion.Add(strPrompt);
        }
    }

    /// <param name="strPrompt">'i' to ask for an item or 'p' for a person, a separator, and the question.</param>
    public void setTeijiUIOn(string strPrompt)
    {
        strCommonTeijiText = strPrompt;
        GC_GameManager.goTeiji.Shown = true;
        GC_GameManager.goTeiji.Get<AlphaTween>().Restart();
        GC_GameManager.uilJinmonQuestion.Text = string.Concat(strPrompt.Skip(2)).TextReplacement();
        if (strPrompt[0] is 'i' or 'p')
        {
            var characters = strPrompt[0] == 'p';
            GC_GameManager.goFileMenu.Child("fileBar/item").Shown = !characters;
            GC_GameManager.goFileMenu.Child("fileBar/chara").Shown = characters;
            ShowTab(characters);
        }
    }

    public void SetupItemTeijiCharaButton() => FullBody.Get<TapArea>().Clicked = setTeijiItem;

    public void SetupItemTeijiAtBg() => FullBody.Get<TapArea>().Clicked = setTeijiItemAtBg;

    public void setTeijiItem()
    {
        if (TakeEvidence() is { } entry)
        {
            ResumeAutoMode();
            vir_setTeijiItem(entry, listStrTeijiQuestion.IndexOf(strCommonTeijiText) + 1);
            strBeforeQuestion = entry;
        }
    }

    public void setTeijiItemAtBg()
    {
        if (TakeEvidence() is { } entry)
        {
            vir_setTeijiItemAtBg(GC_GameManager.C_CharacterManager.PictureName, chkEndString(entry));
        }
    }

    public void test(Node goTarget) => setTeijiItem();

    /// <summary>The tag of the talk in which a standing character answers what she was shown.</summary>
    protected static string PresentTag(string character, string entry) => $"TeijiTansaku-{character}-{entry}";

    /// <summary>A prompt has opened the File menu.</summary>
    protected virtual void vir_setTeijiOpt() { }

    /// <summary>Evidence has been presented at the prompt of this number, counted from 1: begin its answer.</summary>
    protected virtual void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum) { }

    protected virtual void vir_setTeijiItem(string strTargetSelectItem) { }

    /// <param name="strTargetChara">The name of the standing character's picture, as "chara_06_oosoto".</param>
    /// <param name="strTargetItem">What she was shown, without a digit at its end.</param>
    protected virtual void vir_setTeijiItemAtBg(string strTargetChara, string strTargetItem) =>
        Answer(PresentTag(strTargetChara, strTargetItem));

    /// <summary>Puts the File menu away and begins the talk that answers what was presented.</summary>
    protected void Answer(string tag)
    {
        closeFooterMenu(["File", ""]);
        ShowTalk(tag);
    }

    /// <summary>
    /// Answers a right entry with the prompt's tag + "_" + the entry, and any other with the wrong answer's talk.
    /// </summary>
    protected void Judge(string presented, string[] right, string wrong = "TeijiWrong") =>
        Answer(right.Contains(presented) ? $"{strFileTeijiCommond}_{presented}" : wrong);

    private string? TakeEvidence()
    {
        if (strSelectItemName.Length == 0)
        {
            return null;
        }

        var entry = WithoutCopySuffix(strSelectItemName);
        GC_GameManager.goTeiji.Shown = bTeijiFlg = false;
        return entry;
    }
}
