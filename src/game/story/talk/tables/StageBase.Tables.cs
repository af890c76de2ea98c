namespace Corvale.Game.Story;

// The stage's two talk tables, and the way from a tag to a row.
public abstract partial class StageBase
{
    private readonly List<string> listSoundBGM = [];
    private readonly List<string> listSoundSE = [];

    private TalkTable strAdvCsvDataTmp = null!;
    private TalkTable AdvCsvDataCommon = null!;

    /// <summary>The table that rows are read from now.</summary>
    public TalkTable AdvCsvData => bTalkCommon ? AdvCsvDataCommon : strAdvCsvDataTmp;

    /// <summary>The number of the shown row.</summary>
    public int AdvtalkIndex { get; set; }

    /// <summary>The talk is one of those that all stages share.</summary>
    public bool bTalkCommon { get; private set; }

    /// <summary>The key that the last successful lookup found.</summary>
    public string SelectCommandName { get; private set; } = "";

    private IReadOnlyDictionary<string, int> AdvCommandList => strAdvCsvDataTmp.Keys;

    private IReadOnlyDictionary<string, int> AdvCommandListCommon => AdvCsvDataCommon.Keys;

    private TalkRow CurrentRow => AdvCsvData[AdvtalkIndex];

    /// <summary>Drops the digit that tells the states of one item apart: "item_note2" is shown as "item_note".</summary>
    public static string chkEndString(string strTarget) => strTarget is [.. var stem, >= '0' and <= '9'] ? stem : strTarget;

    /// <summary>The row of a tag in the stage's table, or -1.</summary>
    public int GetAdvCommandListIndex(string mCommandName) => LookUp(AdvCommandList, mCommandName);

    /// <summary>The row of a tag in the table that all stages share, or -1.</summary>
    public int GetAdvCommandListIndexCommon(string mCommandName) => LookUp(AdvCommandListCommon, mCommandName);

    public string GetAdvSerif() => CurrentRow.Line;

    private void Load_AdvCsvData(string mCsvName)
    {
        strAdvCsvDataTmp = LoadTalkTable(TalkTable.NameOf(mCsvName));
        AdvCsvDataCommon = LoadTalkTable(TalkTable.CommonName);
        ReadAhead(strAdvCsvDataTmp);
        foreach (var row in strAdvCsvDataTmp.Rows.Concat(AdvCsvDataCommon.Rows))
        {
            AddSoundDataName(row.Music, row.Sound);
        }

        foreach (var row in strAdvCsvDataTmp.Rows)
        {
            AddTeijiQuetion(row.Prompt);
        }
    }

    private TalkTable LoadTalkTable(string name) => new(name, LoadCSV(name, true));

    private void AddSoundDataName(string mBGM, string mSE)
    {
        Add(listSoundBGM, mBGM);
        Add(listSoundSE, mSE);

        static void Add(List<string> names, string name)
        {
            if (name is not ("" or TalkRow.Silence or "select") && !names.Contains(name))
            {
                names.Add(name);
            }
        }
    }

    private int LookUp(IReadOnlyDictionary<string, int> keys, string tag)
    {
        var item = chkEndString(strSelectItemName.Replace(Template.CopySuffix, ""));
        if (TalkTable.Candidates(tag, item).Find(keys.ContainsKey) is not { } key)
        {
            return -1;
        }

        SelectCommandName = key;
        return keys[key];
    }

    /// <summary>Where a tag leads; an empty one to the following row. A shared talk looks among its own rows first.</summary>
    private RowPlace? getNextAdvtalkIndex(string mNextCommand)
    {
        return mNextCommand.Length == 0 ? new RowPlace(bTalkCommon, AdvtalkIndex + 1) : In(bTalkCommon) ?? In(!bTalkCommon);

        RowPlace? In(bool common) =>
            (common ? GetAdvCommandListIndexCommon(mNextCommand) : GetAdvCommandListIndex(mNextCommand)) is > 0 and var index
                ? new RowPlace(common, index)
                : null;
    }

    /// <summary>Where a talk that is started by its tag begins: the stage's own rows go before the shared ones.</summary>
    private RowPlace? Add_AdvtalkIndex(string mCommand)
    {
        bTalkCommon &= mCommand.Length == 0;
        return getNextAdvtalkIndex(mCommand);
    }

    private TalkRow RowAt(RowPlace place) => (place.IsCommon ? AdvCsvDataCommon : strAdvCsvDataTmp)[place.Index];

    private readonly record struct RowPlace(bool IsCommon, int Index);
}
