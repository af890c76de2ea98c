namespace Corvale.Game.Wallet;

/// <summary>A popup of the early-clear challenge, which shows one of its pages at a time.</summary>
public abstract class EarlyClearPages : PopUpManager
{
    public required Node[] BaseList { get; init; }

    protected static EarlyClearManager Challenge => AppManager.instance.GC_EarlyClearManager;

    protected int ChallengeChapterNo { get; set; } = 1;

    /// <summary>Turns to a page. The popup's table is loaded only while <paramref name="fill"/> runs.</summary>
    protected void ShowPage(int page, string titleRow, Action fill)
    {
        AddViewIndex(page);
        CsvData_Load();
        foreach (var (index, each) in BaseList.Index())
        {
            each.Shown = index == page;
        }

        Write("Label/confirm_Title", Text(titleRow));
        fill();
        CsvData_DictionaryClear();
    }

    protected string Text(string row, int column = 1) => CsvData_Get(0, row, column);

    /// <param name="label">A path from the popup's body.</param>
    protected void Write(string label, string text) => TextData_SetLabel($"PopUpBase/{label}", text);
}
