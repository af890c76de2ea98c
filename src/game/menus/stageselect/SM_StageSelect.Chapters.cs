/*
 * Switches the screen from one chapter to another. A tab's click and the scene's start both end in
 * SelectChapterSetting, which changes the banner, replaces the stage list, and refreshes the
 * header and the tabs. iSelectChapterNo holds the current chapter, counted from 0, and the
 * read-back purchase relies on it too.
 */
namespace Corvale.Game.Menus;

public sealed partial class SM_StageSelect
{
    private const int MAX_ChapterButtonDepth = 10;

    /// <summary>
    /// Starts at -1, which matches no tab, so that the first call with 0 isn't taken for a repeat
    /// and skipped.
    /// </summary>
    private int iSelectChapterNo = -1;
    private Node? goCreateStage;

    /// <summary>The banner that fades in, and the one that it covers.</summary>
    public required Sprite[] uit_ChapterBannerS { get; init; }

    public required AlphaTween twa_ChapterBanner_Front { get; init; }

    public required ClassChapterButtonS[] C_ChapterButtonS { get; init; }

    public required Picture[] txChapterBanner { get; init; }

    public required Node goParentCreateStageList { get; init; }

    public required AlphaTween twaParentCreateStageList { get; init; }

    public required SelectUIScrollview GC_SelectUIScrollview { get; init; }

    public void click_ChapterButton(int tab)
    {
        AudioManager.instance._Play(AudioName.Button);
        SelectChapterSetting(tab);
    }

    /// <param name="tab">The chapter, counted from 0.</param>
    public void SelectChapterSetting(int tab)
    {
        if (tab == iSelectChapterNo)
        {
            return;
        }

        iSelectChapterNo = tab;
        ChangeBanner(tab);
        CreateStageList(tab);

        var (cleared, total) = StageCount(tab);
        goMiddleObj.Child<Label>("Header/chapter_number/Label_chapter_number").Text = $"{cleared}/{total}";
        goMiddleObj.Child<Label>("Header/Label_chapter_title").Text = ChapterTitle_List[tab];
        ReadBackOpen(stOpenChapter[tab] == '2');
        foreach (var (index, button) in C_ChapterButtonS.Index())
        {
            // Tabs overlap in order of their distance from the selected one. With tab 2 selected,
            // it gets depth 10, tabs 1 and 3 get 9, and tab 7 gets 5.
            button.SetSelected(index == tab, MAX_ChapterButtonDepth - Math.Abs(index - tab));
        }
    }

    private void ChangeBanner(int tab)
    {
        // The old front picture moves to the back while the new one fades in over it. The tuple
        // assignment reads both pictures before it writes either.
        var (front, back) = (uit_ChapterBannerS[0], uit_ChapterBannerS[1]);
        (back.Picture, front.Picture) = (front.Picture, txChapterBanner[tab]);
        twa_ChapterBanner_Front.Restart();
    }

    private void CreateStageList(int tab)
    {
        goCreateStage?.Destroy();
        var list = AbdlManager.Instance.Load_GameObject("stageselect", $"StageSelect/CreateStage_{tab + 1}");
        // If the bundle yields no list, the field becomes null and the chapter shows no stages;
        // the next change of tab copes with that.
        goCreateStage = list?.Spawn(goParentCreateStageList);
        GC_SelectUIScrollview.ResetPosition();
        twaParentCreateStageList.Restart();
    }
}

/// <summary>A chapter's tab.</summary>
public sealed class ClassChapterButtonS : Behaviour
{
    private const float SelectedRise = 5.5f;

    private Sprite uisBtn => Node.Get<Sprite>();

    private TapArea bcBtn => Node.Get<TapArea>();

    public void SetOpen(bool open) => (Node.Alpha, bcBtn.Enabled) = (open ? 1 : 0.5f, open);

    public void SetSelected(bool selected, int depth)
    {
        (uisBtn.PictureName, Node.Y) = selected ? ("button_chapter_2", SelectedRise) : ("button_chapter", 0);
        Node.Depth = depth;
    }
}
