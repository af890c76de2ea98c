/*
 * Shows the profile thumbnails, opens a character's sheet and sells the early opening of its
 * bonus. At the start each thumbnail is set up from its character's mark in the save. Tapping one
 * stores the tag, through which the later table lookups go, and then fills the sheet and the bonus
 * panel before they are shown. BtnReturnIndexa remembers the current view, so that Back goes from
 * a further view to the sheet, and from the sheet to the thumbnails. A purchase starts in
 * click_Btn_UnLock and ends in Vi_BuyCoin, which saves the mark and refreshes the panel.
 */
using System.Globalization;

namespace Corvale.Game.Menus;

/// <summary>The profile tab: a thumbnail for everyone met, and behind it their sheet, from which three more views open.</summary>
public sealed partial class GalleryProfile : GalleryContentsManager
{
    private const int TextTable = 0;
    private const int PictureTable = 1;
    private const int CaptionTable = 2;
    private const string Buttons = "EarlyClearBonus_GalleryProfile/List/";

    /// <summary>
    /// Outfits that FillSheet adds after those from the table. A tag may occur more than once, and
    /// its entries keep this order.
    /// </summary>
    private static readonly (string Tag, string Picture, string FaceSet)[] SideStoryOutfits =
    [
        ("Atori", "gallary_profile_atori4", "66"),
        ("Ruri", "gallary_profile_ruri3", "65"),
        ("Ruri", "gallary_profile_ruri4", "67"),
    ];

    /// <summary>
    /// Cell and Names look up by this tag, so click_Btn_Profile sets it before it fills anything.
    /// </summary>
    private string SelectCharacterTag = "";
    private View BtnReturnIndexa;
    /// <summary>
    /// Runs parallel to stFaceIndex: IndexSelectFullBody picks the picture from one and the face
    /// set from the other, so both need the same length and order.
    /// </summary>
    private string[] stFullBodyName = [];
    private string[] stFaceIndex = [];
    private int IndexSelectFullBody;

    /// <summary>What the back button closes.</summary>
    private enum View
    {
        Sheet,
        Faces,
        SecretStory,
        Voices,
    }

    /// <summary>In the order of the saved string, each named by its character's tag.</summary>
    public required Sprite[] uisProfileThumbnail { get; init; }

    public required Node goProfileFullView { get; init; }

    public required EarlyClearBonus_GalleryProfile GC_EarlyClearBonus_GalleryProfile { get; init; }

    public required Sprite uitNamePlate { get; init; }

    public required Sprite uitFullBody { get; init; }

    public required AlphaTween twaFullBody { get; init; }

    /// <summary>The six lines, and the text.</summary>
    public required Label[] uilProfile { get; init; }

    private static bool TrueEndClearFlg => AppManager.instance.CheckEndFlg_Stage8_TrueRoute();

    private int PPIndex_Profile => AppManager.instance.GetProfilePrefsIndex(SelectCharacterTag);

    private string ThumbnailImgName => Cell(PictureTable, 1);

    /// <summary>
    /// Read each time a sheet opens, so the cell must hold a whole number; int.Parse throws on an
    /// empty one.
    /// </summary>
    private int EarlyClearChapterNo => int.Parse(Cell(PictureTable, 5), CultureInfo.InvariantCulture);

    private string EarlyClearPrice => Cell(PictureTable, 6);

    public void click_Btn_Profile(string tag)
    {
        if (MarkOf(tag) == GalleryMark.Unseen)
        {
            return;
        }

        Audio._Play(AudioName.Button);
        SelectCharacterTag = tag;
        // Filling comes before showing, so that the sheet does not appear with the previous
        // character's details.
        FillSheet();
        RefreshCharacterEarlyClearProfile();
        ShowFullView(true);
        ShowView(View.Sheet);
    }

    public void click_Btn_Attire()
    {
        if (stFullBodyName.Length > 1)
        {
            Audio._Play(AudioName.Button);
            // Wraps round: with three outfits the index runs 0, 1, 2, 0.
            ShowOutfit((IndexSelectFullBody + 1) % stFullBodyName.Length);
        }
    }

    public void click_Btn_Back()
    {
        Audio._Play(AudioName.Cancel);
        if (BtnReturnIndexa == View.Sheet)
        {
            ShowFullView(false);
        }
        else
        {
            ShowView(View.Sheet);
        }
    }

    public void click_Btn_UnLock()
    {
        // The headers are hidden while the sheet is open and come back for the length of the
        // offer. Vi_BuyCoin hides them again, whether or not anything was bought.
        ShowHeaders(true);
        CreateOffer<PopUp_ProfileOpen>(EarlyClearPrice).ViewDialog(EarlyClearChapterNo, EarlyClearPrice);
    }

    protected override void Vi_BuyCoin(bool bought)
    {
        ShowHeaders(false);
        if (bought)
        {
            // Saved first, because the refresh reads the mark back from the save.
            AppManager.instance.SaveProfileData(SelectCharacterTag, stage: "", GalleryMark.Open);
            RefreshCharacterEarlyClearProfile();
            AnnounceOpened(enumOpenType.Profile, ThumbnailImgName);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var thumbnail in uisProfileThumbnail)
        {
            // No character is selected yet, so the lookups here use the node's name as the tag
            // instead of going through Cell.
            var tag = thumbnail.Node.Name;
            var met = MarkOf(tag) != GalleryMark.Unseen;
            thumbnail.Picture = Thumbnail(met ? CsvData_Get(PictureTable, tag, 1) : "button_gallary_profile_nochara");
            thumbnail.Node.Get<TapArea>().Enabled = met;
        }

        // Spawned once, after which the faces view reuses the same portrait for whichever
        // character is selected.
        CreatePortrait();
    }

    /// <summary>
    /// The saved string holds one mark for each character, at the position given by
    /// GetProfilePrefsIndex. A position outside the string throws.
    /// </summary>
    private static char MarkOf(string tag) =>
        Save.GetString(PPKey.Gallery_Profile)[AppManager.instance.GetProfilePrefsIndex(tag)];

    private static Picture? ProfilePicture(string name) => AbdlManager.Instance.Load_Texture("profile", "profile/" + name);

    private string Cell(int table, int column) => CsvData_Get(table, SelectCharacterTag, column);

    /// <summary>
    /// Splits a cell such as "a@b" into its names. Empty entries are dropped, so an empty cell
    /// gives an empty array, not one blank name; the checks on the number of voices and outfits
    /// rely on that.
    /// </summary>
    private string[] Names(int table, int column) =>
        CsvData_Get(table, SelectCharacterTag, column, replace: false).Split('@', StringSplitOptions.RemoveEmptyEntries);

    private void FillSheet()
    {
        var added = SideStoryOutfits.Where(outfit => outfit.Tag == SelectCharacterTag).ToArray();
        // For "Ruri", two names in the table and two side story outfits make four. The face sets
        // on the next line are joined in the same way, which keeps the pairs aligned.
        stFullBodyName = [.. Names(PictureTable, 3), .. added.Select(outfit => outfit.Picture)];
        stFaceIndex = [.. Names(PictureTable, 4), .. added.Select(outfit => outfit.FaceSet)];
        // Also resets the index that the last character left behind. It needs at least one outfit.
        ShowOutfit(0);

        // Range takes a start and a count, so this reads columns 4 to 9. Each line is the shared
        // heading from the "InfoData" row followed by the character's own value.
        var lines = Enumerable.Range(4, 6).Select(column => CsvData_Get(TextTable, "InfoData", column) + Cell(TextTable, column));
        uilProfile[0].Text = string.Join('\n', lines);
        uilProfile[1].Text = Cell(TextTable, 10);
        uitNamePlate.Picture = ProfilePicture(Cell(PictureTable, 2));
        EnableButton("button_Attire", stFullBodyName.Length > 1);
        EnableButton("button_Voice", CharacterVoiceFlg);
    }

    private void ShowOutfit(int outfit)
    {
        IndexSelectFullBody = outfit;
        uitFullBody.Picture = ProfilePicture(stFullBodyName[outfit]);
        twaFullBody.Restart();
    }

    private void EnableButton(string name, bool enabled)
    {
        var button = goProfileFullView.Child(Buttons + name);
        button.Get<TapArea>().Enabled = enabled;
        // The float divisor avoids an integer division, which would give 0; the disabled button is
        // drawn at about 0.39.
        button.Alpha = enabled ? 1 : 100 / 255f;
    }

    private void RefreshCharacterEarlyClearProfile()
    {
        var chapter = AppManager.instance.GC_EarlyClearManager.GetText_ChapterNoText(EarlyClearChapterNo);
        var text = GC_SM_Gallery.GC_CsvManager.CsvData_Get(0, "Profile_LockText", 1);
        GC_EarlyClearBonus_GalleryProfile.SetLockText(text.Replace("%A", chapter).Replace("%C", EarlyClearPrice));

        var challenge = EarlyClearManager.StateOf(EarlyClearChapterNo);
        // The state of the challenge matters only until the mark is Open. An unopened profile with
        // a running challenge shows Running, while an opened one, or any state not listed, falls
        // to the last arm, where the true ending decides between Open and Locked.
        GC_EarlyClearBonus_GalleryProfile.EarlyClearView((MarkOf(SelectCharacterTag), challenge) switch
        {
            (not GalleryMark.Open, EarlyClearManager.NotChallenged) => EarlyClearBonus_GalleryProfile.NotChallenged,
            (not GalleryMark.Open, EarlyClearManager.Running) => EarlyClearBonus_GalleryProfile.Running,
            (not GalleryMark.Open, EarlyClearManager.Late) => EarlyClearBonus_GalleryProfile.FinishedLate,
            _ => TrueEndClearFlg ? EarlyClearBonus_GalleryProfile.Open : EarlyClearBonus_GalleryProfile.Locked,
        });
    }

    private void ShowFullView(bool shown)
    {
        Object_Enable("FullView", shown);
        Object_Enable("Scroll View", !shown);
        Object_Enable(GC_SM_Gallery.goMiddleObj, "Texture_Title", !shown);
        GC_SM_Gallery.goBottomObj.Shown = !shown;
        ShowHeaders(!shown);
    }

    private void ShowHeaders(bool shown)
    {
        Object_Enable(GC_SM_Gallery.goMiddleObj, "Header", shown);
        GC_SM_Gallery.Common_header_Enable(shown);
    }

    /// <summary>
    /// The sheet stays visible behind the faces and the voices, but gives way to the secret story.
    /// </summary>
    private void ShowView(View view)
    {
        BtnReturnIndexa = view;
        goProfileFullView.Shown = view != View.SecretStory;
        goFaceChange.Shown = view == View.Faces;
        goSecretStory.Shown = view == View.SecretStory;
        goPlayVoice.Shown = view == View.Voices;
    }
}
