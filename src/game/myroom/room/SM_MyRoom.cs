/*
 * Builds the cat's room when the scene starts and keeps it going frame by frame. OnStart registers
 * the sounds and calls setGameDisplay, which settles the saved level and then spawns the
 * background and the cat that belong to it. OnUpdate counts down a running fever, makes food and
 * offers a mission. OnSuspend and OnResume share bPauseJudge, so that the room catches up only
 * after a real absence.
 */
namespace Corvale.Game.MyRoom;

/// <summary>The room in which the cat is raised. Nothing of it outlasts the scene but what is saved.</summary>
public sealed partial class SM_MyRoom : SM_MyRoomPropaty
{
    public const string RoomMusic = "ikusei1";
    public const string HelperMusic = "ikusei2";

    private const string Greeting = "neko_i_start";
    private const float EffectVolume = 0.6f;

    private Node? goBg;
    private Node? goRadio;
    private Node? goChara;
    private Node? goFadeInOut;
    private bool bPauseJudge;

    /// <summary>Takes the room's taps during a level-up and a helper's visit.</summary>
    public required Node goAllNoneActive { get; init; }

    /// <summary>The cat. Each level-up replaces him.</summary>
    public CharaCtrl gcChara =>
        goChara?.Get<CharaCtrl>() ?? throw new InvalidOperationException("The room has not been built yet.");

    private static AudioManager Audio => AudioManager.instance;

    public void updateMoneytext() => Common_header_RefreshData();

    /// <summary>
    /// Takes a signed change, not a new balance: 50 adds fifty coins and -50 takes them away. The
    /// balance changes before the header is refreshed, or the header would show the old sum.
    /// </summary>
    public void updateHaveMoney(int change)
    {
        setPPHaveCoinUpdate(change);
        updateMoneytext();
    }

    /// <summary>Dips the room to black and back, for a button or a clip to call.</summary>
    public void startFadeInOut()
    {
        // The field holds one fade. An earlier one left running would finish by calling
        // endFadeInOut, which would then destroy the new fade in its place.
        endFadeInOut();
        goFadeInOut = InstantiateObj("Common/FadeInOut", InstPos.Middle);
        goFadeInOut.Get<AlphaTween>().Finished = endFadeInOut;
    }

    public void endFadeInOut() => goFadeInOut?.Destroy();

    protected override void OnStart()
    {
        // Clips are registered ahead of setGameDisplay, because that is where RoomMusic starts.
        Audio._SetData_BGM(strBgmName, 1, loop: true);
        Audio._SetData_SE(strSEName, EffectVolume);
        setGameDisplay();
        setFood();
        Wait(MyRoomMethod.Speak(Greeting), () => Audio._Destroy(Greeting));
        Audio.Set_PlayVoiceChangeVolume(false, 0.5f);
    }

    protected override void OnUpdate()
    {
        if (bNowFeverFlg)
        {
            CountFever();
        }

        createFood();
        OfferMissionArrival();
    }

    protected override void OnSuspend() => bPauseJudge = true;

    protected override void OnResume()
    {
        base.OnResume();
        // A resume without a suspend before it does not catch up. At the top level CatchUp is
        // skipped, but the flag is still cleared.
        if (bPauseJudge && !IsTopLevel)
        {
            CatchUp();
        }

        bPauseJudge = false;
    }

    private void setGameDisplay()
    {
        Audio._Play(RoomMusic);
        SettleLevel();
        createBg();
        createChara();
        setStatusProperty();
        setFeverTimeOnMidway();
        LayFirstMeal();
        // Until the help has been viewed it opens here, and no box is scheduled on entry.
        if (Save.GetInt(PPKey.MyRoom_HelpViewed) != 0)
        {
            ScheduleBoxOnEntry();
        }
        else
        {
            ctrlPopUpHelp(true);
        }

        galleryPPInitChk();
        RefreshNewIcon();
    }

    /// <summary>
    /// The level is read clamped to 1 through 10, so a save of 3 loads Bg3 and a save of 12 loads
    /// Bg10. The radio does not depend on the level and is spawned once.
    /// </summary>
    private void createBg()
    {
        goBg?.Destroy();
        goBg = InstantiateObj($"MyRoom/Bg/Bg{getPPNowLv()}", InstPos.Bottom);
        goRadio ??= InstantiateObj("MyRoom/Bg/OnRadio", InstPos.Bottom);
    }

    private void createChara()
    {
        goChara?.Destroy();
        goChara = InstantiateObj($"MyRoom/Chara/Chara{getPPNowLv()}", InstPos.Bottom);
        maxLvOura(!bLvUp);
    }

    /// <summary>
    /// Does nothing if there is no cat yet, or if his prefab has no such child.
    /// </summary>
    private void maxLvOura(bool on) => goChara?.FindChild("CFXM3_MagicAura")?.Shown = on;
}
