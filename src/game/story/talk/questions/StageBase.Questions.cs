namespace Corvale.Game.Story;

// Opening a question, and remembering which of its answers have been heard.
public abstract partial class StageBase
{
    private const string NothingAnswered = "0000";

    // Which answers get a check mark. It lasts for the visit and is never saved.
    private readonly Dictionary<string, string> AnswerKey = [];

    // The questions that lead on once every answer has been tried, by their row tags.
    private readonly Dictionary<string, (Question Question, HashSet<int> Tried)> roundsOfQuestions = [];

    private Question openQuestion = new([], "");
    private string sAnswerSelectCommandName = "";
    private string sAnswerTempData = NothingAnswered;

    /// <summary>The open question's menu.</summary>
    public Node? goQuestionMenu { get; private set; }

    /// <summary>The line of the question that waits for its answer; else empty.</summary>
    public string strQuestionText { get; private set; } = "";

    /// <summary>The row tag of the question that was opened last.</summary>
    public string strQuestionCommond { get; private set; } = "";

    private string PrefsAnswerKey => $"{PPKey.Playing_Answer}{GlobalData.sPlayingCsvName}.{sAnswerSelectCommandName}";

    public void chkQuestion(string spec, string line, string rowTag, string nextTags)
    {
        if (goQuestionMenu.Exists() || bGameOver || spec.Length == 0)
        {
            return;
        }

        strQuestionText = line;
        strQuestionCommond = rowTag;
        CreateAnswerText(spec, nextTags);
        Load_AnswerData();
        AnswerReply = false;

        GC_GameManager.goOverRay.Shown = true;
        OverRayDepth = OverlayInFront;
        TextNextTap(false);
        goQuestionMenu = World.Spawn(QuestionMenu, GC_GameManager.goBottomObj_UI);
        AnswerText_View();
        setFileBtnGrayOff();
        ttTypingText?.HideTextView();
        ShowWholeLine(line);
        TapOK();
    }

    /// <summary>Hides the open question while the item view lies over it.</summary>
    public void chkQuestionMenu() => goQuestionMenu.OrNull()?.Shown = false;

    protected virtual void CreateAnswerText(string mAnswer, string mNextCommond)
    {
        openQuestion = Question.Read(mAnswer, mNextCommond)
            ?? throw new ContentException($"the question \"{mAnswer}\" does not agree with its next tags \"{mNextCommond}\"");
        if (strQuestionCommond.Length > 0 && openQuestion.CompletionTag.Length > 0)
        {
            roundsOfQuestions.TryAdd(strQuestionCommond, (openQuestion, []));
        }
    }

    protected virtual void Load_AnswerData()
    {
        sAnswerSelectCommandName = strQuestionCommond.Length > 0 ? strQuestionCommond : $"{AdvCsvData.Name}:{AdvtalkIndex}";
        sAnswerTempData = AnswerKey.GetValueOrDefault(PrefsAnswerKey, NothingAnswered);
    }

    /// <param name="mNo">The answer, counted from 1.</param>
    protected virtual void Save_AnswerData(int mNo, char mData) =>
        AnswerKey[PrefsAnswerKey] = sAnswerTempData = $"{sAnswerTempData[..(mNo - 1)]}{mData}{sAnswerTempData[mNo..]}";

    /// <summary>Whether this answer of the open question has been chosen before.</summary>
    protected virtual bool Answer_Check(int mNo) => sAnswerTempData.ElementAtOrDefault(mNo - 1) == '1';

    protected virtual void Set_AnswerBar(int mNo, string mAnswerText, string mParameter)
    {
        var bar = AnswerBar(mNo);
        bar.Child<Label>("QuestionText").Text = mAnswerText;
        bar.Shown = mAnswerText.Length > 0;
        bar.Child("chk").Shown = Answer_Check(mNo);
        if (!Answer_Check(mNo))
        {
            bar.Get<Sprite>().PictureName = "play_select_box";
        }
    }

    private Node AnswerBar(int number) => goQuestionMenu!.Child($"Ans{number}");

    private void AnswerText_View()
    {
        for (var number = 1; number <= Question.MostAnswers; number++)
        {
            var answer = openQuestion.Answers.ElementAtOrDefault(number - 1);
            Set_AnswerBar(number, answer?.Text ?? "", answer?.Parameter ?? "");
        }

        // However few they are, the bars end just above the window and leave the speaker's face free.
        goQuestionMenu!.Y = AnswerBar(Question.MostAnswers).Y - AnswerBar(openQuestion.Answers.Count).Y;
    }

    private void AskQuestion(TalkRow row)
    {
        bFirstRow = false;
        StopReadingAids();
        if (!vir_SelectTalkOption(strCommonNowStartTag))
        {
            chkQuestion(row.Question, row.Line, stCommand, stNextCommand);
            Stake(row.Amount);
        }
    }

    /// <summary>Where a jump really goes: past a question that has nothing left to try.</summary>
    private string AfterQuestion(string tag)
    {
        if (!roundsOfQuestions.TryGetValue(tag, out var round) || round.Tried.Count < round.Question.Answers.Count)
        {
            return tag;
        }

        roundsOfQuestions.Remove(tag);
        return round.Question.CompletionTag;
    }
}
