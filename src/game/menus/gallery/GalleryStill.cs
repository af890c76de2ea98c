/*
 * Shows the thumbnails of the still tab, sells stills and opens them in the viewer. One mark per
 * thumbnail in the saved string decides its look and what it allows: a seen still gets the unlock
 * button, an open one can be tapped. A purchase goes from click_Btn_UnLock, which stores the name,
 * through the offer to Vi_BuyCoin, which writes the mark and redraws that thumbnail. Viewing sets
 * the action of the next button, and closing the viewer clears it.
 */
namespace Corvale.Game.Menus;

/// <summary>The still tab. A still that has been seen can be bought, and then viewed; the first stands for the opening.</summary>
public sealed partial class GalleryStill : GalleryContentsManager
{
    public const string EarlyClearType = "EarlyClear";

    /// <summary>Stands in for a still that the story alone does not show.</summary>
    public const string WrappedThumbnail = "button_gallary_still_earlystill_nostill";

    private const string BlankThumbnail = "button_gallary_still_nostill";
    private const string MyRoomType = "MyRoom";
    private const string All = "ALL";
    private const int Opening = 0;

    /// <summary>
    /// The still on offer. It is set when the offer is made and must stay unchanged until
    /// Vi_BuyCoin has used it.
    /// </summary>
    private string ViewStillName = "";

    /// <summary>The parent of the thumbnails, which are in the order of the saved string and named by their tags.</summary>
    public required Node Thumbnails { get; init; }

    public required StillManager_Gallery GC_StillManager { get; init; }

    public required TapArea oButtonNextStill { get; init; }

    private IReadOnlyList<Node> goStill_Thumbnail => Thumbnails.Children;

    private int PPIndex_ViewStill => AppManager.instance.GetStillPrefsIndex(ViewStillName);

    private string ThumbnailSpriteName => ThumbnailOf(ViewStillName);

    public void click_Btn_StillThumbnail(int index)
    {
        Audio._Play(AudioName.Button);
        // The opening is a scene and not a picture, so the player is asked before the gallery is
        // left for it.
        if (index != Opening)
        {
            View(goStill_Thumbnail[index].Name);
            return;
        }

        var question = GC_SM_Gallery.CreatePopup<PopUp_OpeningConfirn>(nameof(PopUp_OpeningConfirn));
        question.AddEventCallback(StillOpeningSettng);
        question.ViewDialog();
    }

    public void click_Btn_CloseStillView()
    {
        GC_StillManager.StillManager_Active(false);
        Audio._Play(AudioName.Cancel);
        oButtonNextStill.Clicked = null;
    }

    public void click_Btn_UnLock(int index)
    {
        ViewStillName = goStill_Thumbnail[index].Name;
        // With -1 the still has no place in the saved string where a purchase could be recorded,
        // so no offer is made.
        if (PPIndex_ViewStill != -1)
        {
            var price = CsvData_Get(0, ViewStillName, 4);
            CreateOffer<PopUp_StillOpen>(price).ViewDialog(ThumbnailSpriteName, TypeOf(ViewStillName), price);
        }
    }

    /// <param name="tag">A still's tag, or "ALL".</param>
    public void RefreshStillThumbnail(string tag)
    {
        // Zip pairs by position and ends with the shorter side, so thumbnails beyond the end of
        // the saved string are left as they are.
        foreach (var (thumbnail, mark) in goStill_Thumbnail.Zip(Save.GetString(PPKey.Gallery_Still)))
        {
            if (tag == All || tag == thumbnail.Name)
            {
                SetThumbnail(thumbnail, mark);
            }
        }
    }

    protected override void Vi_BuyCoin(bool bought)
    {
        if (bought)
        {
            // Written before the refresh, which reads the whole string again.
            Save.SetStringArrayPrefs(PPKey.Gallery_Still, PPIndex_ViewStill, $"{GalleryMark.Open}");
            RefreshStillThumbnail(ViewStillName);
            AnnounceOpened(enumOpenType.Still, ThumbnailSpriteName);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        RefreshStillThumbnail(All);
        RefreshCards();
    }

    private static string ThumbnailOf(string tag) => "button_gallary_" + tag;

    private static void StillOpeningSettng(bool replay)
    {
        if (replay)
        {
            Audio._StopBGM(0.5f);
            SceneLoadManager.Instance.LoadScene_OP(0.5f);
        }
    }

    private string TypeOf(string tag) => CsvData_Get(0, tag, 2);

    private void SetThumbnail(Node thumbnail, char mark)
    {
        var type = TypeOf(thumbnail.Name);
        var (isBonus, isMyRoom) = (type.Contains(EarlyClearType), type.Contains(MyRoomType));
        var (unseen, open) = (mark == GalleryMark.Unseen, mark == GalleryMark.Open);
        // The wrapped cover is for stills that need more than the story; the others get the blank
        // one.
        var cover = isBonus || isMyRoom || type.Contains("Special") ? WrappedThumbnail : BlankThumbnail;

        var sprite = thumbnail.Get<Sprite>();
        // A bonus still keeps its cover until it is bought, even once seen. Any other still shows
        // its own thumbnail from the moment it is seen.
        sprite.Picture = Thumbnail(unseen || (isBonus && !open) ? cover : ThumbnailOf(thumbnail.Name));
        // An unseen still is drawn at about half strength, except one for MyRoom, which stays
        // opaque and shows its lock instead.
        sprite.Color = Color.White with { A = unseen && !isMyRoom ? (byte)130 : byte.MaxValue };
        thumbnail.Get<TapArea>().Enabled = open;
        Object_Enable(thumbnail, "Btn_UnLock", mark == GalleryMark.Seen);
        Object_Enable(thumbnail, "MyRoomLock", isMyRoom && unseen);

        // What a still is called would give it away.
        TextData_SetLabel(thumbnail, "Title", unseen ? "" : CsvData_Get(0, thumbnail.Name, 1));
    }

    private void View(string tag)
    {
        // The cell may list several pictures, parted by '@'. With only one entry, the still is
        // opened by its tag and not by what the cell holds.
        var pictures = CsvData_Get(0, tag, 3, replace: false).Split('@');
        var several = pictures.Length > 1;
        GC_StillManager.StillManager_Active(true);
        GC_StillManager.OpenStill(several ? pictures[0] : tag, "");
        TextData_SetLabel("StillManager_Gallery/UI/Label_TapChange", several ? CsvData_Get(1, "Popup_FaceChange", 2) : "");

        var shown = 0;
        // The lambda keeps its own counter for each opening. It adds one before taking the
        // remainder, so for three pictures the taps show 1, 2, 0, 1, the first having been opened
        // above.
        oButtonNextStill.Clicked = several ? () => GC_StillManager.OpenStill(pictures[++shown % pictures.Length], "") : null;
    }
}
