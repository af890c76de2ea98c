namespace Corvale.Game.MyRoom;

// The cat flickers between his old form and his new one, and the room changes behind a white screen.
public sealed partial class SM_MyRoom
{
    private const int StageDepth = 1610;
    private const int ClearingWhiteDepth = 800;
    private const int ResultOverlayDepth = 710;
    private const int LevelEventFlag = 2;

    private Node? goLvUpBeforeBg;
    private Node? goLvUpBeforeWhite2;
    private Node? goLvUpEvoChara;
    private Node? goLvUpResult;

    /// <summary>A level-up runs, from its start until its result is closed.</summary>
    public bool bLvUp { get; private set; }

    public void closeLvUpResult()
    {
        MyMethod.setDestroyObj([goLvUpEvoChara, goLvUpBeforeWhite2, goLvUpResult, goOverRay]);
        bLvUp = false;
        gcChara.foodListReset();
        RefreshNewIcon();
        ctrlPopUpLvUpSNS(true);
    }

    /// <summary>A fever that the level-up cut short goes on when this is closed.</summary>
    public void ctrlPopUpLvUpSNS(bool create)
    {
        if (SetPopup(nameof(LvUpSNS), create) && !create)
        {
            setFeverTimeOnMidway();
        }
    }

    public void ctrlPopUpSharePresentGet(bool create) => SetPopup(nameof(SharePresentGet), create);

    private void setLvUp()
    {
        Audio._Stop(RoomMusic, 1);
        Audio._Stop(HelperMusic);
        goAllNoneActive.Shown = bLvUp = true;
        ctrlPopUpItem(false);
        ctrlPopUpGallery(false);
        resetFoodTouchList();

        // Level and reward go into the same write of the save, so that quitting cannot part them.
        var place = CharaPos.v3LvUpPos;
        setPPNowLv(getPPNowLv() + 1);
        LvUpReward.For(getPPNowLv()).Grant();
        ReportLevel(getPPNowLv());
        setStatusProperty();

        goLvUpBeforeBg = InstantiateObj("MyRoom/LvUp/LvUpBeforeBg", InstPos.Middle);
        goLvUpEvoChara = CreateNewForm(InstPos.Bottom);
        ExpectNewLevel();
        goTopObj.Shown = false;
        gcChara.charaMoveStop(StageDepth);
        gcChara.TakeStage(place, () => Run(sc_LvUpEffect()));
    }

    private Node CreateNewForm(InstPos anchor) =>
        InstantiateObj($"MyRoom/LvUp/LvUpEvoChara{getPPNowLv()}", anchor, CharaPos.v3LvUpPos);

    /// <summary>The new form flickers in at once, and the new room comes up behind the white seconds later.</summary>
    private void ExpectNewLevel()
    {
        var level = getPPNowLv();
        World.State<UpcomingPictures>().Add(MyRoomMethod.CatPose(level, "_0"));
        World.ReadAhead(RoomPicture(level));
    }

    private static string RoomPicture(int level) => $"MyRoom/Bg/room{level}";

    private Node CreateWhite() => InstantiateObj("MyRoom/LvUp/LvUpBeforeWhiteFade", InstPos.Middle);

    private void setlvUpCharaFlash(bool oldForm)
    {
        gcChara.goImgChara.Shown = oldForm;
        goLvUpEvoChara?.Shown = !oldForm;
    }

    private IEnumerable<Delay> sc_LvUpEffect()
    {
        const int Flashes = 29, SlowFlashes = 8, WhitensAfter = 19;
        Audio._Play("sinka1");
        for (var flash = 0; flash < Flashes; flash++)
        {
            setlvUpCharaFlash(oldForm: flash % 2 == 0);
            yield return Delay.Seconds(flash < SlowFlashes ? 0.3f : 0.1f);
            if (flash == 0)
            {
                // Read by now, so that drawing it ahead does not stop a frame to read it.
                World.State<UpcomingPictures>().AddWhole(RoomPicture(getPPNowLv()));
            }

            if (flash == WhitensAfter)
            {
                Run(scWhiteFade());
            }
        }
    }

    private IEnumerable<Delay> scWhiteFade()
    {
        yield return Delay.Seconds(0.5f);
        var goLvUpBeforeWhite = CreateWhite();
        yield return Delay.Seconds(1.1f);

        MyMethod.setDestroyObj([goLvUpBeforeBg, goLvUpEvoChara]);
        createChara();
        Common_header_Enable(false);
        yield return Delay.Seconds(0.2f);

        createBg();
        goTopObj.Shown = true;
        goLvUpBeforeWhite.Destroy();
        ShowLvUpResult();
        yield return Delay.Seconds(1);

        Audio._Play(RoomMusic);
        goAllNoneActive.Shown = false;
    }

    private void ShowLvUpResult()
    {
        Audio._Play("sinka2");
        goLvUpEvoChara = CreateNewForm(InstPos.Middle);
        goLvUpEvoChara.Shown = true;
        goOverRay = popUpOverRay(ResultOverlayDepth);
        goLvUpResult = InstantiateObj("MyRoom/LvUp/LvUpResult", InstPos.Middle);
        goLvUpResult.Child<Sprite>("Index").PictureName = $"levelup_title{getPPNowLv()}";
        goLvUpBeforeWhite2 = CreateWhite();
        goLvUpBeforeWhite2.Depth = ClearingWhiteDepth;
        goLvUpBeforeWhite2.Get<AlphaTween>().RestartReverse();
    }

    /// <summary>Records how long the last two levels took to reach, each at most once.</summary>
    private void ReportLevel(int level)
    {
        if (level < TopLevel - 1)
        {
            return;
        }

        var (name, mark) = level == TopLevel ? ("OPtoLevel10", '2') : ("OPtoLevel9", '1');
        CorvaleTimeManager.instance.GetNow(now => IfStillHere(() =>
        {
            if (Save.GetString(PPKey.VelkoAnalyticsSaveFlg).ElementAtOrDefault(LevelEventFlag) is >= '0' and var sent
                && sent < mark && now - Save.GetDate(PPKey.FirstStartGame) is { } played)
            {
                SetVelkoAnalytics("ClearTime", name, (int)played.TotalHours);
                Save.SetStringArrayPrefs(PPKey.VelkoAnalyticsSaveFlg, LevelEventFlag, $"{mark}");
            }
        }), false);
    }
}
