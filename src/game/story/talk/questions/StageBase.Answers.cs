using System.Globalization;

namespace Corvale.Game.Story;

// From the tap on an answer to the row that it leads to.
public abstract partial class StageBase
{
    /// <summary>An answer of the open question has been tapped; only the first counts.</summary>
    public bool AnswerReply { get; private set; }

    /// <param name="strNo">"1" to "4".</param>
    public void setQuestionAns(string strNo)
    {
        if (AnswerReply || !goQuestionMenu.Exists())
        {
            return;
        }

        var number = int.Parse(strNo, CultureInfo.InvariantCulture);
        AnswerReply = true;
        AudioManager.instance._Play("get");
        TapNG();
        // The chosen bar flashes, its answer with it, so that the tap is seen to be taken at once.
        foreach (var flash in AnswerBar(number).AllBelow<ColorTween>())
        {
            flash.Enabled = true;
        }
        vir_setQuestionAns(strNo);
        Run(IE_setQuestionAns(goQuestionMenu, number));
    }

    /// <summary>An answer has been tapped.</summary>
    protected virtual void vir_setQuestionAns(string strNo) { }

    /// <summary>The talk is about to go on at the chosen answer's tag.</summary>
    protected virtual void vir_AnswerParameter(string mNextCommond) { }

    protected virtual void Answer1() => ApplyAnswer(1);

    protected virtual void Answer2() => ApplyAnswer(2);

    protected virtual void Answer3() => ApplyAnswer(3);

    protected virtual void Answer4() => ApplyAnswer(4);

    private IEnumerable<Delay> IE_setQuestionAns(Node menu, int number)
    {
        yield return Delay.Seconds(0.7f);
        var fadeOut = menu.Get<AlphaTween>();
        fadeOut.Duration = 0.8f;
        fadeOut.Enabled = true;
        yield return Delay.Seconds(fadeOut.Duration);

        if (bFileMenuOpen)
        {
            closeFooterMenu(["File", ""]);
        }

        setFileBtnGrayOff();
        HideOverlay();
        setQuestionAns_DataSet(number);
    }

    private void setQuestionAns_DataSet(int number)
    {
        if (GC_GameManager.bZmBgSelect)
        {
            resetBgZm("SoundOff");
        }

        goQuestionMenu?.Destroy();
        goQuestionMenu = null;
        ResumeAutoMode();
        GC_GameManager.goTalkCommon.Shown = true;
        Action[] answers = [Answer1, Answer2, Answer3, Answer4];
        answers[number - 1]();
        TextNextTap(!ItemSelectFlg);
        ReleaseInput();
    }

    private void ApplyAnswer(int number)
    {
        var answer = openQuestion.Answers[number - 1];
        roundsOfQuestions.GetValueOrDefault(strQuestionCommond).Tried?.Add(number);
        Save_AnswerData(number, '1');
        strQuestionText = "";
        stNextCommand = answer.NextTag;
        vir_AnswerParameter(answer.NextTag);
        if (NextType is enumTextNextType.Next or enumTextNextType.Select)
        {
            NextAdvTalk(AfterQuestion(answer.NextTag));
        }
        else
        {
            TapEvent();
        }

        chkEndFlgAnimation(answer.Parameter);
    }
}
