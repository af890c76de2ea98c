namespace Corvale.Game.MyRoom;

// The menu's buttons and the popups. Each popup brings its own dark overlay, so none can leave another's behind.
public sealed partial class SM_MyRoom
{
    private const float MusicFade = 0.5f;
    private const float ButtonsReturnAfter = 2;

    private readonly Dictionary<string, Node> popups = [];
    private bool menuIsFolded;

    public required PositionTween twpMenuBtn_Diary { get; init; }

    public required PositionTween twpMenuBtn_Item { get; init; }

    /// <summary>The NEW badge on the diary's button.</summary>
    public required Node goGalleryNewIcon { get; init; }

    /// <summary>One of the room's popups is open.</summary>
    public bool bPopUpFlg => popups.Count > 0;

    /// <summary>Folds the diary and item buttons away behind the toggle, or brings them out again.</summary>
    public void setMenu()
    {
        menuIsFolded = !menuIsFolded;
        Audio._Play(menuIsFolded ? AudioName.Cancel : AudioName.Button);
        if (menuIsFolded)
        {
            twpMenuBtn_Diary.PlayForward();
            twpMenuBtn_Item.PlayForward();
        }
        else
        {
            twpMenuBtn_Diary.PlayReverse();
            twpMenuBtn_Item.PlayReverse();
        }
    }

    /// <summary>Greys the item and diary buttons at once, or gives them back a little later.</summary>
    public void onOffItemBtn(bool on)
    {
        CancelCalls(nameof(GiveButtonsBack));
        if (on)
        {
            CallLater(ButtonsReturnAfter, GiveButtonsBack);
        }
        else
        {
            SetButtons(false);
        }
    }

    public void ctrlPopUpHelp(bool create)
    {
        if (SetPopup("HelpPanel", create) && !create)
        {
            Save.SetInt(PPKey.MyRoom_HelpViewed, 1, autosave: true);
            ScheduleFirstBox();
        }
    }

    public void ctrlPopUpItem(bool create) => SetPopupAloud("ItemShop", create);

    public void ctrlPopUpGallery(bool create) => SetPopupAloud("Gallery", create);

    /// <param name="popup">"Item", "Gallery" or "Help".</param>
    public void closePopUp(string popup)
    {
        switch (popup)
        {
            case "Item": ctrlPopUpItem(false); break;
            case "Gallery": ctrlPopUpGallery(false); break;
            case "Help": ctrlPopUpHelp(false); break;
        }
    }

    public void CreatePopUp_ComHome()
    {
        if (SetPopup("ConfirmToHome", true))
        {
            Audio._Play(AudioName.Button);
            popups["ConfirmToHome"].Get<PopUp_ConfirmToHome>().AddEventCallback(popUpComfirmHomeMethod);
        }
    }

    public void RefreshNewIcon() => goGalleryNewIcon.Shown = chkGalleryNewIconOnOff();

    /// <summary>The cat has reached this level, and its page of the diary has not been looked at.</summary>
    public bool IsFormNew(int level) => level > 1 && level <= getPPNowLv()
        && Save.getStringArrayData(PPKey.MyRoom_GalleryMainCharaViewed, level - 2) == "0";

    public bool HasHelperVisited(int number) => Save.getStringArrayData(PPKey.MyRoom_HelpCharaDone, number - 1) == "1";

    public bool IsHelperNew(int number) =>
        HasHelperVisited(number) && Save.getStringArrayData(PPKey.MyRoom_GalleryHelpCharaViewed, number - 1) == "0";

    private static void galleryPPInitChk()
    {
        Begin(PPKey.MyRoom_GalleryMainCharaViewed, TopLevel - 1);
        Begin(PPKey.MyRoom_GalleryHelpCharaViewed, MyRoomMethod.HelperNames.Count);
        Begin(PPKey.MyRoom_HelpCharaDone, MyRoomMethod.HelperNames.Count);

        static void Begin(string key, int count)
        {
            if (Save.GetString(key).Length == 0)
            {
                Save.InitStringArray(key, "0", count);
            }
        }
    }

    private static void SceneLoad_MyPage()
    {
        Audio._Stop(RoomMusic, MusicFade);
        Audio._Stop(HelperMusic, MusicFade);
        SceneLoadManager.Instance.LoadScene_Home();
    }

    private bool chkGalleryNewIconOnOff() =>
        Enumerable.Range(1, iMaxLv).Any(IsFormNew) || Enumerable.Range(1, MyRoomMethod.HelperNames.Count).Any(IsHelperNew);

    private void popUpComfirmHomeMethod(bool yes)
    {
        if (yes)
        {
            SceneLoad_MyPage();
        }
        else
        {
            SetPopup("ConfirmToHome", false);
        }
    }

    private void GiveButtonsBack() => SetButtons(true);

    private void SetButtons(bool on)
    {
        MyRoomMethod.ctrlSpriteAndCol(on, twpMenuBtn_Item.Node);
        MyRoomMethod.ctrlSpriteAndCol(on, twpMenuBtn_Diary.Node);
    }

    private void SetPopupAloud(string name, bool open)
    {
        if (SetPopup(name, open))
        {
            Audio._Play(open ? AudioName.Button : AudioName.Cancel);
        }
    }

    /// <summary>Opens or closes a popup of "MyRoom/Popup/". False if it already was so.</summary>
    private bool SetPopup(string name, bool open)
    {
        if (popups.ContainsKey(name) == open)
        {
            return false;
        }

        if (open)
        {
            popups[name] = InstantiateObj($"MyRoom/Popup/{name}", InstPos.Middle);
        }
        else if (popups.Remove(name, out var popup))
        {
            popup.Destroy();
        }

        RefreshHeaderAndAura();
        return true;
    }

    private void RefreshHeaderAndAura()
    {
        var inView = !bPopUpFlg && !bLvUp;
        Common_header_Enable(inView);
        maxLvOura(inView);
    }
}
