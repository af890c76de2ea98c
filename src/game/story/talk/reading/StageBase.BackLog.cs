/*
 * Gathers spoken lines under their speakers' names as the talk runs, and only on opening trims
 * them and builds the coloured text, which closing clears while the list stays for the next
 * opening.
 */
namespace Corvale.Game.Story;

// The last lines of the talk, to read again.
public abstract partial class StageBase
{
    private const int BackLogLength = 10;
    private const string BackLogRule = "\r\n-----------------------------------\r\n";

    private readonly List<string> listStrBackLog = [];

    public void openBackLog()
    {
        AudioManager.instance._Play(AudioName.Button);
        ShowBackLog(true);
        GC_GameManager.goBackLog.Child<ScrollView>("Scroll View").ScrollToStart();
        makeBakcLogText();
    }

    public void closeBackLog()
    {
        AudioManager.instance._Play(AudioName.Cancel);
        GC_GameManager.uilBackLog.Text = "";
        ShowBackLog(false);
    }

    /// <summary>
    /// The speaker comes from the name label, so the label must already show this line's speaker,
    /// as PassOver ensures.
    /// </summary>
    private void setBackLog(string line) =>
        listStrBackLog.Add($"{GC_GameManager.UilNameRabel.Text}\r\n{line.TextReplacement()}");

    private void ShowBackLog(bool shown)
    {
        GC_GameManager.goBackLog.Shown = shown;
        GC_GameManager.GC_StillManager.goMoveStillBtn.Child("zoomBtn").Shown = !shown;
    }

    private void makeBakcLogText()
    {
        removeBackLogText();
        GC_GameManager.uilBackLog.Text = string.Concat(listStrBackLog.Select(Colour));

        // The rule is dim, and the entry's first row, the speaker, is gold.
        static string Colour(string entry) => $"[8a6a3a]{BackLogRule}[-][f2c96e]{entry.Replace("\r\n", "[-]\r\n")}";
    }

    /// <summary>
    /// Drops from the front, where the oldest entries are: 13 entries lose the first 3, and 10 or
    /// fewer lose none.
    /// </summary>
    private void removeBackLogText() => listStrBackLog.RemoveRange(0, Math.Max(listStrBackLog.Count - BackLogLength, 0));
}
