/*
 * Shows a two-tab list whose entries are unlocked from the saved progress, and moves between that
 * list and a detail page. OnStart unlocks what has been earned, then ShowList draws the list;
 * ctrlTab and Close return to it. The current tab is not stored separately: goTab1.Shown holds it.
 * The NEW badges are worked out afresh whenever the view changes, up to the one on the room's menu
 * button.
 */
namespace Corvale.Game.MyRoom;

/// <summary>The diary: the forms that the cat has reached, and the helpers that have come.</summary>
public sealed partial class MyRoomGallery : RoomBehaviour
{
    private const int FormsTab = 1;
    private const int HelpersTab = 2;
    private const string HelperSheet = "MyRoom/HelpChara/Helpers";

    public required Label uilIndex { get; init; }

    public required Node goDefoUI { get; init; }

    public required Node goTab1 { get; init; }

    public required Node goTab2 { get; init; }

    public required Sprite uisBtnTab1 { get; init; }

    public required Sprite uisBtnTab2 { get; init; }

    public required ScrollView uiscrlVScrollObj { get; init; }

    /// <summary>Its children are the entries of the levels, in order.</summary>
    public required Node Forms { get; init; }

    public void ctrlTab(int tab)
    {
        Audio._Play(AudioName.Button);
        (goTab1.Shown, goTab2.Shown) = (tab == FormsTab, tab == HelpersTab);
        (uisBtnTab1.PictureName, uisBtnTab2.PictureName) = tab == FormsTab
            ? ("button_myroom_mychara2", "button_myroom_helpchara1")
            : ("button_myroom_mychara1", "button_myroom_helpchara2");
        uiscrlVScrollObj.ScrollToStart();
        // ShowList takes the heading from goTab1.Shown, so the tabs must be switched before this.
        ShowList();
    }

    /// <summary>Leaves a page for the list, and the list for the room.</summary>
    public void Close()
    {
        if (goDetailUI.Shown)
        {
            Audio._Play(AudioName.Cancel);
            ShowList();
        }
        else
        {
            gcGame.closePopUp("Gallery");
        }
    }

    protected override void OnStart()
    {
        ctrlCharaIcon();
        ShowList();
    }

    private static void Reveal(Node entry, Picture icon, string name)
    {
        entry.Child<Sprite>("Icon").Picture = icon;
        entry.Child<Label>("Name").Text = name;
        entry.Get<TapArea>().Enabled = true;
    }

    /// <summary>
    /// Entries are numbered from 1 for isNew, while Children counts from 0. The tab's own badge is
    /// lit when at least one of its entries has one, so it is set after the loop.
    /// </summary>
    private static void charaNewIconCtrl(Node entries, Sprite tab, Func<int, bool> isNew)
    {
        foreach (var (index, entry) in entries.Children.Index())
        {
            entry.Child("New").Shown = isNew(index + 1);
        }

        tab.Node.Child("New").Shown = entries.Children.Any(entry => entry.Child("New").Shown);
    }

    private void ctrlCharaIcon()
    {
        // At level 3 this opens entries 0 to 2, the last with the picture diary_neko3_0; entries
        // above the present level are left as they are.
        for (var level = 1; level <= gcGame.getPPNowLv(); level++)
        {
            Reveal(Forms.Children[level - 1], MyRoomMethod.CatSheet(level).Get($"diary_neko{level}_0"), Text($"Lv{level}Name"));
        }

        foreach (var number in Enumerable.Range(1, MyRoomMethod.HelperNames.Count).Where(gcGame.HasHelperVisited))
        {
            var icon = World.Content.Sheet(HelperSheet).Get($"diary_{MyRoomMethod.HelperNames[number - 1]}1_2");
            Reveal(goTab2.Children[number - 1], icon, Text($"Help{number}Name"));
        }
    }

    private void ShowList()
    {
        // Coming back from a page can cut a voice short, so its timer and sound are ended here.
        StopVoice();
        (goDefoUI.Shown, goDetailUI.Shown) = (true, false);
        uilIndex.Text = Text(goTab1.Shown ? "MainTabName" : "SecondTabName");
        tabNewIconCtrl();
    }

    private void tabNewIconCtrl()
    {
        charaNewIconCtrl(Forms, uisBtnTab1, gcGame.IsFormNew);
        charaNewIconCtrl(goTab2, uisBtnTab2, gcGame.IsHelperNew);
        gcGame.RefreshNewIcon();
    }
}
