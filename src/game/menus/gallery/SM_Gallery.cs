/*
 * Runs the gallery scene: its tabs, their music, and the notice that coins are short. Every change
 * of tab goes through click_headerButton, which checks that the tab may open, changes the music,
 * redraws the headers and then replaces the content under goParentBody. OnStart picks the first
 * tab by the same route, after it has read the progress that this check needs. The price of the
 * current offer is held here, and must be set before the notice can tell how much is missing.
 */
using System.Globalization;

namespace Corvale.Game.Menus;

/// <summary>The gallery: three tabs, of which one at a time has its content in the scene.</summary>
public sealed class SM_Gallery : CommonSceneManager
{
    public const string GalleryMainBGM = "bar";

    private const int MAX_HeaderButtonDepth = 10;
    private const int ProfileTab = 0;
    private const int StillTab = 1;
    private const int MusicTab = 2;
    private const string MyRoomStill = "still99";
    private const int MyRoomStillLevel = 10;

    private static readonly (string Template, string Sprite)[] Tabs =
    [
        ("Gallery/GalleryProfile", "button_gallary_profile"),
        ("Gallery/GalleryStill", "button_gallary_still"),
        ("Gallery/GalleryBGM", "button_gallary_bgm"),
    ];

    /// <summary>
    /// No tab has the number -1, so the first selection gets past the check for the same tab.
    /// </summary>
    private int iSelectHeaderNo = -1;
    /// <summary>
    /// Still names the tab being left while ChangeMusic runs.
    /// </summary>
    private int iOldIndex;
    private bool TrueEndComplete;
    /// <summary>
    /// Off until OnStart has chosen the first tab, so that this choice makes no button sound.
    /// </summary>
    private bool ButtonSEon;
    private Node? goGalleryData;
    private int iPrice;

    public required CsvManager GC_CsvManager { get; init; }

    public required Sprite[] uis_HeaderBtnS { get; init; }

    public required Node goParentBody { get; init; }

    public required AlphaTween twaParentBody { get; init; }

    /// <summary>The price of the entry whose offer is open.</summary>
    public int Get_ViewContentsPrice => iPrice;

    public string Set_ViewContentsPrice { set => iPrice = int.Parse(value, CultureInfo.InvariantCulture); }

    private static AudioManager Audio => AudioManager.instance;

    public void click_headerButton(int tab)
    {
        if (tab == iSelectHeaderNo)
        {
            return;
        }

        if (ButtonSEon)
        {
            Audio._Play(AudioName.Button);
        }

        // Returns before any state changes, so the current tab keeps its content, header and music
        // behind the popup.
        if (tab == MusicTab && !TrueEndComplete)
        {
            OpenPopUp_BGMRock();
            return;
        }

        // Must come before the next line, which overwrites the old tab that ChangeMusic compares.
        ChangeMusic(tab);
        iOldIndex = iSelectHeaderNo = tab;
        foreach (var (each, button) in uis_HeaderBtnS.Index())
        {
            button.PictureName = Tabs[each].Sprite + (each == tab ? "1" : "2");
            // The chosen header lies on top and the others fall away with distance: for tab 0 the
            // depths are 10, 9 and 8.
            button.Node.Depth = MAX_HeaderButtonDepth - Math.Abs(each - tab);
        }

        ChangeBodyData(tab);
    }

    public void click_MoveHome()
    {
        Audio._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_Home(0.5f);
    }

    public void ChangeBodyData(int tab)
    {
        // The old content goes first, so two tabs are not in the scene together. If the new
        // template does not load, the body stays empty.
        goGalleryData?.Destroy();
        goGalleryData = AbdlManager.Instance.Load_GameObject("gallery", Tabs[tab].Template)?.Spawn(goParentBody);
        twaParentBody.Restart();
    }

    public void OpenPopUp_BGMRock() => CreatePopup<PopUp_BGMRock>(nameof(PopUp_BGMRock)).ViewDialog();

    public void CreatePopup_DontEnoughCoin()
    {
        Audio._Play(AudioName.Button);
        Common_header_RefreshData(HeaderType.OverPopup);
        var notice = CreatePopup<PopUp_DontEnoughCoin>(nameof(PopUp_DontEnoughCoin));
        // A price of 300 with 120 coins held reads 180. The text is made before the price is reset
        // below.
        notice.ViewDialog($"{iPrice - AppManager.instance.GC_CoinManager.GetCoinQty()}");
        notice.AddEventCallback(DontEnoughCoinEvent);
        iPrice = 0;
    }

    public void DontEnoughCoinEvent(bool answer) => GC_Common_header?.AutoHeadeSetting();

    protected override void OnStart()
    {
        base.OnStart();
        // Comes before the first tab is chosen, so that the still tab finds the mark already in
        // the save.
        GrantMyRoomStill();
        Audio.Set_PlayVoiceChangeVolume(ducks: true, factor: 0);
        TrueEndComplete = AppManager.instance.CheckEndFlg_Stage8_TrueRoute();
        goMiddleObj.Child("Header/HeaderBtnS/button_gallary_bgm/rock_icon").Shown = !TrueEndComplete;

        // The opening is replayed from the still tab, so that is where it returns to.
        var fromOpening = SceneLoadManager.Instance.GetBeforeSceneName() == SceneLoadManager.SceneName_OP;
        click_headerButton(fromOpening ? StillTab : ProfileTab);
        ButtonSEon = true;
        GC_CsvManager.CsvData_Load();
        AppManager.instance.AnalyticsData_GalleryComplete();
    }

    private static void GrantMyRoomStill()
    {
        // Checked on each visit to the gallery; while the level is 10, the still is marked open
        // and saved again.
        if (PPManager.instance.GetInt(PPKey.MyRoom_CharaLv) == MyRoomStillLevel)
        {
            AppManager.instance.SetStillData(MyRoomStill, GalleryMark.Open);
            AppManager.instance.SaveStillData();
        }
    }

    private void ChangeMusic(int tab)
    {
        if (tab == MusicTab)
        {
            Audio._StopBGM(1.5f);
            return;
        }

        // Needed only on leaving the music tab. At the first selection the old index is 0, so this
        // is passed over.
        if (iOldIndex == MusicTab)
        {
            // The gallery's own piece is also one of the tracks, and may have been left anywhere, not looping.
            Audio._StopBGM(0);
            Audio.ChangeSound_PlayPosition(GalleryMainBGM, 0);
            Audio.ChangeSoundLoopFlg(GalleryMainBGM, true);
        }

        MenuMusic.Play(GalleryMainBGM);
    }
}
