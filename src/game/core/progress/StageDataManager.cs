using System.Globalization;

namespace Corvale.Game.Core;

/// <summary>
/// The player's progress through the stages. A stage id is chapter, "_" and stage number, as in "2_14".
/// It sits on the application manager's object, which sets it up.
/// </summary>
public sealed partial class StageDataManager : ExtendedMonoBehaviour
{
    public const string FirstStage = "1_0";

    private static readonly string[] ChapterStarts = [FirstStage, "2_0", "3_0", "4_0", "5_0", "6_0", "7_0", "8_0"];
    private static readonly string[] ChapterEnds = ["1_5", "2_19", "3_18", "4_42", "5_37", "6_17", "7_31", "8_24"];
    private static readonly string[] FreeEndings = ["2_22", "2_21", "3_19", "3_20", "4_43", "4_30", "4_35", "5_38", "7_22"];

    private bool bDataInitFlg;
    private string[,] stStageNameList = { };

    public static StageDataManager instance => PerGame<StageDataManager>.Required;

    /// <summary>The ids of the main story's stages, in order.</summary>
    public static IReadOnlyList<string> AllStages { get; } =
    [
        .. from chapter in Enumerable.Range(1, PPKey.MAX_DATA_ChapterCount)
           from stage in Enumerable.Range(0, PPKey.MAX_DATA_StageCount(chapter))
           select $"{chapter}_{stage}",
    ];

    /// <summary>What <see cref="StageStartEvent"/> last answered.</summary>
    public bool Get_StageStartEvent { get; private set; }

    /// <summary>The hint rows that <see cref="AnswerButtonCheck"/> found.</summary>
    public List<Dictionary<string, string>> AnswerDict { get; private set; } = [];

    private static PPManager Save => PPManager.instance;

    /// <summary>Whether the text is the id of one of the main story's stages.</summary>
    public static bool IsStage(string text) => AllStages.Contains(text);

    /// <summary>
    /// The stage id saved under a key; empty if it names no stage. Read saved ids through this: they go on to name
    /// classes and tables, and a save can come from anywhere.
    /// </summary>
    public static string SavedStage(string key) => Save.GetString(key) is var saved && IsStage(saved) ? saved : "";

    public void InitStageDataManager()
    {
        if (!bDataInitFlg)
        {
            stStageMissionList = LoadCSV("Mission_Data", skipHeader: true);
            stStageNameList = LoadCSV("StageNameList", skipHeader: true);
            bDataInitFlg = true;
        }

        PerGame<StageDataManager>.Value ??= this;
        FindMissions();
    }

    /// <summary>The two numbers of a stage id; both are -1 for any other text.</summary>
    public (int Chapter, int Stage) GetChapterAndStageNo(string stage) => Numbers(stage);

    public int GetChapterNo(string stage) => Numbers(stage).Chapter;

    public int GetStageNo(string stage) => Numbers(stage).Stage;

    /// <param name="mIndex">0 for the chapter, 1 for the stage number.</param>
    public int StageCsvNameSplit(string stage, int mIndex) => mIndex == 0 ? GetChapterNo(stage) : GetStageNo(stage);

    /// <summary>The stage's title; empty if it has none.</summary>
    public string GetStageName(string stage) =>
        CSVMethod._GetIndex_Row(stStageNameList, stage) is >= 0 and var row ? stStageNameList[row, 1] : "";

    /// <summary>Whether the stage begins a chapter.</summary>
    public bool StageStartEvent(string stage) => Get_StageStartEvent = IsAmong(ChapterStarts, stage, "StageStartEvent-0001");

    /// <summary>Whether the stage ends a chapter.</summary>
    public bool StageClearEvent(string stage) => IsAmong(ChapterEnds, stage, "StageClearEvent-0001");

    public bool FirstStageCheck(string stage) => stage == FirstStage;

    public bool FirstStageEndCheck(string stage) => stage == ChapterEnds[0];

    public bool TrueEndStageCheck(string stage) => stage == ChapterEnds[^1];

    public bool StageCheck_Target(string mStageCsv, string mTargetStage) => mStageCsv.Length > 0 && mStageCsv == mTargetStage;

    public bool EndingTicketNoConsumption(string stage) => FreeEndings.Contains(stage);

    public bool GetTagetStageOpenFlg(string stage) => ProgressOf(stage) != "0";

    public bool GetTagetStageClearFlg(string stage) => ProgressOf(stage) == "2";

    /// <summary>Whether the stage's chapter has been opened for reading back.</summary>
    public bool GetTagetStageOpenReadBackFlg(string stage) =>
        Save.getStringArrayData(PPKey.Stage_OpenChapter, GetChapterNo(stage) - 1) == "2";

    /// <summary>True while the player is new enough for chapter 1's stages to follow each other without a break.</summary>
    public bool GetTutorialClearFlg() => !GetTagetStageClearFlg("2_5");

    public bool GetSkipLoadForGameScene() => !GetTagetStageClearFlg(ChapterEnds[0]);

    /// <summary>Looks up the hint rows of the stage in play, and tells whether it has any.</summary>
    public bool AnswerButtonCheck()
    {
        var stage = SavedStage(PPKey.Playing_CsvName);
        var rows = MyExtensions.LoadCSVToListDictionary("StageAnswer");
        AnswerDict = rows.FindAll(row => row.GetValueOrDefault("StageTag") == stage);
        return AnswerDict.Count > 0;
    }

    public void GameEndeingData() => SetVelkoAnalytics("GameEndingComp", "BadEnd1", 0);

    private static (int Chapter, int Stage) Numbers(string stage) =>
        stage.Split('_') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var chapter)
        && int.TryParse(second, CultureInfo.InvariantCulture, out var number)
            ? (chapter, number)
            : (-1, -1);

    private string ProgressOf(string stage) => Save.getStringArrayData(PPKey.Stage_Comp(GetChapterNo(stage)), GetStageNo(stage));

    private bool IsAmong(string[] stages, string stage, string codeIfEmpty)
    {
        if (stage.Length == 0)
        {
            SetVelkoAnalytics("ERROR", codeIfEmpty, 1);
        }

        return stages.Contains(stage);
    }
}
