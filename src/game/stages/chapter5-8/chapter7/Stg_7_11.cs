namespace Corvale.Game.Stages;

/// <summary>Cake soaked in Menou's sake brings the manager round for long enough to free the wheels of the key's box.</summary>
public sealed class Stg_7_11 : FailingHouse
{
    private const string Sake = "item_sake";
    private const string SoakedCake = "item_cakesake";
    private const string LastNote = "item_message7";
    private const string MasterKey = "item_masterkey";
    private const string OpenBoxInLobby = "bg_lobby_keyboxopen";
    private const string EmptyShelf = "bg_bar_sakegone";

    private bool isGotItemSake;
    private bool isGoOutLobby;
    private bool isGotItemMessage7;
    private bool isBoxOpen;

    public override void setItemGousei() => Recipe(SoakedCake, from: [Cake, Sake]);

    protected override void vir_Start()
    {
        setMovePossible(House.Kitchen, House.Bar, strNowBg);
        SetupAudioKeyOpen();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);

        // The manager comes home before nightfall, and the sake leaves the shelf once Menou has handed it over.
        ShowIn(House.Lobby, "bg_lobby_accountbook", "tap_bg_lobby_bento");
        if (isBoxOpen)
        {
            ShowIn(House.Lobby, OpenBoxInLobby);
        }
        if (HasFound(Sake))
        {
            ShowIn(House.Bar, EmptyShelf);
        }

        if (isGotItemMessage7)
        {
            ShowIn(House.Bar, AtTheBar.Manager);
        }
        if (isGoOutLobby && !isGotItemMessage7)
        {
            StandIn(House.Lobby, Cast.Manager);
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Cake => Talk("SA_tap_bg_kitchen_cake"),
        KeyBox => isGotItemMessage7 && Talk($"SE2_{KeyBox}"),
        AtTheBar.Menou => Talk(FirstTime(ref isGotItemSake) ? "SA2" : "SE3"),
        _ => false,
    };

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        if (isBoxOpen)
        {
            ShowOpenBox();
            return;
        }

        WireDial(KeyBox, LockOpening(OpenBox));
        goBgZm!.Child<BoxLockController>(KeyBox).SetWheelsFree(isGotItemMessage7);
        goBgZm!.Get<bg_lobby_zmmasterkeyController>().Stage7_11Callback =
            () => ShowTalk(isGotItemMessage7 ? $"SE2_{KeyBox}" : $"SA_{KeyBox}");
    }

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == MasterKey)
        {
            resetBgZm();
        }
        else if (strTargetNam == LastNote)
        {
            RemoveItemInSearchBar(SoakedCake);
        }
        else if (strTargetNam == Sake)
        {
            ShowIn(House.Bar, EmptyShelf);
        }

        return false;
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA1":
                LeaveStanding(Cast.Manager, strNowBg);
                isGoOutLobby = true;
                break;
            case $"SA_{LastNote}":
                isGotItemMessage7 = true;
                bCharaStandBg = false;
                break;
        }
    }

    // The cake leaves Ruri's counter the moment she hands it over, not once she has done telling us how to soak it.
    protected override void vir_TapItemGet(string strTargetTag) => HideAt(strTargetTag, "SA_tap_bg_kitchen_cake", Cake);

    // The sake leaves its shelf as Shiori reaches it down, before it is in her hands.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", EmptyShelf);

    protected override Topics TopicsOf(string character) => new(Menu: 20, Count: 2);

    // The lid stays up in the lobby too, once the dials have given.
    private void OpenBox()
    {
        Change(ref isBoxOpen, $"SA3_{KeyBox}");
        Show(OpenBoxInLobby);
    }

    private void ShowOpenBox()
    {
        HideInCloseUp(KeyBox);
        ShowInCloseUp($"{KeyBox}2", MasterKey);
    }
}
