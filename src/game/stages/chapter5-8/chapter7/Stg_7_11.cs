namespace Corvale.Game.Stages;

/// <summary>Cake soaked in Menou's sake brings the manager round for long enough to free the wheels of the key's box.</summary>
public sealed class Stg_7_11 : HouseRound
{
    private const string Sake = "item_sake";
    private const string SoakedCake = "item_cakesake";
    private const string LastNote = "item_message7";
    private const string MasterKey = "item_masterkey";

    private bool isGotItemSake;
    private bool isGoOutLobby;
    private bool isGotItemMessage7;
    private bool isBoxOpen;

    public override void setItemGousei()
    {
        if (Combines(Cake, Sake))
        {
            Make(SoakedCake, from: [Cake, Sake]);
        }
    }

    protected override void vir_Start()
    {
        setMovePossible();
        SetupAudioKeyOpen();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        if (strTargetBg == "bg_lobby" && isGoOutLobby && !isGotItemMessage7)
        {
            setStandCharaAllConfig(Cast.Manager, strNowBg);
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Cake => Talk("SA_tap_bg_kitchen_cake"),
        KeyBox => isGotItemMessage7 && Talk($"SE2_{KeyBox}"),
        Menou => Talk(FirstTime(ref isGotItemSake) ? "SA2" : "SE3"),
        _ => false,
    };

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        if (isBoxOpen)
        {
            ShowOpenBox();
            return;
        }

        var box = goBgZm!.Child<BoxLockController>(KeyBox);
        box.SetWheelsFree(isGotItemMessage7);
        box.OnSuccessfull = () => Run(LockOpening(OpenBox));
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
            case $"SE_{Cake}":
                Hide(Cake);
                break;
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(20);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(Cast.Manager, strCommand);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 2);

    private void setMovePossible() => AllowMovesTo("bg_kitchen", "bg_bar", strNowBg);

    private void OpenBox()
    {
        isBoxOpen = true;
        ShowOpenBox();
        Talk($"SA3_{KeyBox}");
    }

    private void ShowOpenBox()
    {
        HideInCloseUp(KeyBox);
        ShowInCloseUp($"{KeyBox}2", MasterKey);
    }
}
