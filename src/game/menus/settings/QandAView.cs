/*
 * Switches one popup between a list of questions and an answer page. The owner sets the two label
 * texts and calls Call_AnswerView; iViewNo remembers which page is up, so the close button leads
 * from an answer back to the list, and from the list out of the popup.
 */
namespace Corvale.Game.Menus;

/// <summary>A popup of questions whose owner fills in the answer page. The settings use <see cref="QAViewController"/>.</summary>
public sealed class QandAView : PopUpManager
{
    private const int Questions = 1;
    private const int Answer = 2;

    private int iViewNo;

    public string Label_Question { set => TextData_SetLabel("AnswerView/Label_Question", value); }

    public string Label_Answer { set => TextData_SetLabel("AnswerView/Label_Answer", value); }

    /// <summary>
    /// Shows one page and hides the other in a single step: true for the questions, false for the
    /// answer.
    /// </summary>
    public bool ActiveQuestionScroll
    {
        set => (Node.Child("QuestionScroll").Shown, Node.Child("AnswerView").Shown) = (value, !value);
    }

    public void Call_QuestionScrollView() => (iViewNo, ActiveQuestionScroll) = (Questions, true);

    public void Call_AnswerView()
    {
        (iViewNo, ActiveQuestionScroll) = (Answer, false);
        AudioManager.instance._Play(AudioName.Button);
    }

    public void Btn_Close_Clicked()
    {
        if (iViewNo == Answer)
        {
            AudioManager.instance._Play(AudioName.Cancel);
            Call_QuestionScrollView();
        }
        else
        {
            Dismiss();
        }
    }

    protected override void OnStart()
    {
        ClickFlg = true;
        Call_QuestionScrollView();
    }
}
