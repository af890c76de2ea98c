using System.Globalization;

namespace Corvale.Game.Story;

// The topics that a standing character can be asked about. An entry of the table reads "Talk1:what the button says".
public abstract partial class StageBase
{
    private const int TopicTagLength = 5;

    private static readonly string[] TopicColumns = ["Ans1", "Ans2", "Ans3", "Ans4"];

    private List<Dictionary<string, string>> mTalkMenuDataCSV = [];

    public Node? goTalkMenu { get; private set; }

    /// <summary>The player is going through somebody's topics, so the menu comes back when a talk ends.</summary>
    public bool bTalkMenuOpen { get; set; }

    /// <summary>The entries of the menu that was built last.</summary>
    public List<string> listTalkMenu { get; } = [];

    /// <summary>Every entry chosen in this stage.</summary>
    public List<string> listTalkMenuTalked { get; } = [];

    public void setTalkMenu()
    {
        if (bFileMenuOpen || bTalkingFlg)
        {
            return;
        }

        bTalkMenuOpen = true;
        if (goTalkMenu.Exists())
        {
            return;
        }

        PlaySE(AudioName.Button);
        RefreshComment();
        GC_GameManager.goMiddleBtn.Shown = GC_GameManager.goFooter.Shown = false;
        GC_GameManager.goMenuReset.Shown = true;
        SetupMiddleResetButton();
        goTalkMenu = World.Spawn(TalkMenu, GC_GameManager.goBottomObj_UI);
        vir_makeTalkMenu(strStandCharaBefore);
    }

    /// <summary>Fills the menu from the row of "TalkMenu" that has this index.</summary>
    public void splitTalkMenuText(int iRow)
    {
        var row = mTalkMenuDataCSV.Find(row => int.Parse(row["Index"], CultureInfo.InvariantCulture) == iRow) ?? [];
        listTalkMenu.Clear();
        listTalkMenu.AddRange(TopicColumns.Select(column => row.GetValueOrDefault(column, "")).Except([""]));
        splitTalkMenuCommand();
    }

    public void splitTalkMenuCommand()
    {
        if (!goTalkMenu.Exists())
        {
            return;
        }

        foreach (var (index, entry) in listTalkMenu.Index())
        {
            var button = goTalkMenu.Child($"Talk{index + 1}");
            button.Shown = true;
            button.Child("chk").Shown = chkTalked(entry);
            button.Child<Label>("uilTalk").Text = entry[(TopicTagLength + 1)..];
            button.Get<TapArea>().Clicked = () => selectTalkMenu(entry[..TopicTagLength]);
        }
    }

    public bool chkTalked(string strEntry) => listTalkMenuTalked.Contains(strEntry);

    public void selectTalkMenu(string strCommand)
    {
        PlaySE(AudioName.Button);
        if (listTalkMenu.Find(entry => entry.Contains(strCommand)) is { } chosen && !chkTalked(chosen))
        {
            listTalkMenuTalked.Add(chosen);
        }

        DestroyTalkMenu();
        ShowTalk(strCommand);
        vir_SelectTalkMenu(strCommand);
    }

    public void closeTalkMenu()
    {
        PlaySE(AudioName.Cancel);
        initFooterMenu();
        DestroyTalkMenu();
        bTalkMenuOpen = false;
        setStandChara(strStandCharaBefore);
    }

    /// <summary>Whether as many topics have been heard, from anybody, as the last menu has.</summary>
    public bool CheckTalkMenuAllOpened() => listTalkMenuTalked.Count == listTalkMenu.Count;

    public int convertCharaToIndex(string strStageTag) => 0;

    /// <summary>This character's menu has opened: fill it with <see cref="splitTalkMenuText"/>.</summary>
    protected virtual void vir_makeTalkMenu(string strTargetChara)
    {
        if (TopicsOf(strTargetChara) is { } topics)
        {
            splitTalkMenuText(topics.Menu);
        }
    }

    /// <summary>A topic has been chosen and its talk has begun. It is marked by its place in the menu.</summary>
    protected virtual void vir_SelectTalkMenu(string strCommand)
    {
        if (TopicsOf(strStandCharaBefore) is not null)
        {
            var place = listTalkMenu.FindIndex(entry => entry.StartsWith(strCommand, StringComparison.Ordinal));
            MarkTopic(strStandCharaBefore, place + 1);
        }
    }

    private void DestroyTalkMenu()
    {
        goTalkMenu?.Destroy();
        goTalkMenu = null;
    }
}
