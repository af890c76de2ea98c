/*
 * Runs a helper's call from the tap on the bell to the reward. useItem locks the room and starts
 * the timed opening, which ends by creating the cut-in; the cut-in then calls startHelpCharaScene,
 * and the helper calls EndHelperCall when his gauge has filled. skipUseItemAnim jumps from any
 * point after the button appears to the helper's ending. bNowItemUse guards the whole course, and
 * the nodes are kept in fields so that a skip can remove whichever exist.
 */
namespace Corvale.Game.MyRoom;

// A bell calls a helper: a ring, a flash and a cut-in, and then the helper walks through the room.
public sealed partial class SM_MyRoom
{
    private const int PresentationDepth = 650;

    private Node? goItemStartEffect;
    private Node? goCutIn;
    /// <summary>
    /// Shared with the level-up, which puts its own overlay here. The call has removed its overlay
    /// before the experience can bring a level-up.
    /// </summary>
    private Node? goOverRay;
    private Node? goBtn_AnimSkip;
    private CharaHelpCtrl? goHelpChara;
    private int iHelpCharaNo;
    private string strCutInVoice = "";

    public required ColorTween twcExpGauge { get; init; }

    public required Node goAddExpParticle { get; init; }

    /// <summary>Says that a helper has given experience.</summary>
    public required Node goAddExp { get; init; }

    public AlphaTween twaAddExp => goAddExp.Get<AlphaTween>();

    public PositionTween twpAddExp => goAddExp.Get<PositionTween>();

    /// <summary>A call runs, from the use of the bell until the helper has gone.</summary>
    public bool bNowItemUse { get; private set; }

    /// <summary>The player has skipped the presentation of this call.</summary>
    public bool bItemAnimSkip { get; private set; }

    /// <summary>Keeps the cat from wandering.</summary>
    public bool bHelpCharaNow { get; set; }

    private string strCharaNo => MyRoomMethod.HelperNames[iHelpCharaNo - 1];

    public void useItem()
    {
        // A second tap during a call, a level-up in progress or an empty stock of bells ends here,
        // before anything is changed. The bell itself is spent in EndHelperCall.
        if (bNowItemUse || bLvUp || getPPHaveItem() <= 0)
        {
            return;
        }

        (bNowItemUse, bItemAnimSkip, goAllNoneActive.Shown) = (true, false, true);
        Audio._Play(AudioName.Button);
        Audio._Stop(RoomMusic);
        Audio._Play(HelperMusic);
        onOffItemBtn(false);
        Common_header_Enable(false);
        maxLvOura(false);
        resetFoodTouchList();
        gcChara.charaMoveStop(gcChara.Depth);

        // The upper bound is exclusive: with 5 helpers the draw is 1 to 5. The number names the
        // cut-in as it stands, while the list of names and the saved marks count from 0 and take
        // it less 1.
        iHelpCharaNo = World.Chance.Pick(1, MyRoomMethod.HelperNames.Count + 1);
        Save.SetStringArrayPrefs(PPKey.MyRoom_HelpCharaDone, iHelpCharaNo - 1, "1");
        RefreshNewIcon();

        goOverRay = popUpOverRay(PresentationDepth);
        goItemStartEffect = InstantiateObj("MyRoom/Popup/ItemStartEffect", InstPos.Middle);
        Run(sc_ItemUsePreScene(goItemStartEffect));
        // The button comes 0.3 seconds before the cut-in, which the opening creates after 1.8
        // seconds, so a skip must also work while there is no cut-in.
        CallLater(1.5f, sc_screenSkipBtn);
    }

    /// <summary>Brings the helper in, unless a skip has done so.</summary>
    public void startHelpCharaScene()
    {
        // The field keeps its reference after a helper has been destroyed, so a test for null
        // would block the next call.
        if (goHelpChara.Exists() || !bNowItemUse)
        {
            return;
        }

        MyMethod.setDestroyObj([goCutIn, goOverRay]);
        goHelpChara = InstantiateObj("MyRoom/HelpChara/HelpChara", InstPos.Bottom).Get<CharaHelpCtrl>();
        goHelpChara.Enter(strCharaNo);
        Common_header_ButtonClickBlock(true);
        Common_header_Enable(true);
    }

    public void skipUseItemAnim()
    {
        if (!bItemAnimSkip)
        {
            bItemAnimSkip = true;
            // Stopped first, or the opening would still create its cut-in after the helper has
            // come in. With the voice's routine stopped as well, the voice has to be ended by
            // hand.
            StopRoutine(nameof(sc_ItemUsePreScene));
            StopRoutine(nameof(scCutInVoicePlay));
            stopCutInVoice();
            destroySkipObj();
            startHelpCharaScene();
            // The helper may have been created just now or be halfway through his walk; either way
            // he goes straight to his ending.
            goHelpChara?.setLastMoveEnd();
        }
    }

    public void destroySkipObj() => MyMethod.setDestroyObj([goBtn_AnimSkip, goCutIn, goOverRay, goItemStartEffect]);

    /// <summary>The helper has gone: the bell is spent and the experience given, which may bring a level-up.</summary>
    public void EndHelperCall()
    {
        const float Fade = 1.5f;
        (bNowItemUse, goAllNoneActive.Shown) = (false, false);
        onOffItemBtn(true);
        RefreshHeaderAndAura();
        setPPHaveItemUpdate(-1);
        updateMoneytext();
        // Must follow the unlocking above, because a level-up started here locks the room again.
        // It also sets bLvUp, which keeps the room's music silent below until the level-up plays
        // it.
        addExpItem(iHelpCharaAddExp);
        Audio._Stop(HelperMusic, Fade);
        if (!bLvUp)
        {
            Audio._Play(RoomMusic, Fade);
        }
    }

    private static void objTweenRestart(Node node)
    {
        node.Get<ScaleTween>().Restart();
        node.Get<AlphaTween>().Restart();
    }

    private void sc_screenSkipBtn() => goBtn_AnimSkip = InstantiateObj("MyRoom/Popup/Btn_AnimSkip", InstPos.Bottom);

    private IEnumerable<Delay> sc_ItemUsePreScene(Node effect)
    {
        var goCircleTemp = effect.Child("Circle");
        Audio._Play("catbell");
        yield return Delay.Seconds(0.5f);
        objTweenRestart(goCircleTemp);
        yield return Delay.Seconds(1);

        // The second ring of the circle is shortened to fit the two waits of 0.15 seconds that
        // remain before the effect is destroyed.
        goCircleTemp.Get<ScaleTween>().Duration = 0.3f;
        objTweenRestart(goCircleTemp);
        objTweenRestart(effect.Child("Bellwid"));
        yield return Delay.Seconds(0.15f);
        InstantiateObj("Common/WhiteEffectMoment", InstPos.Middle);
        yield return Delay.Seconds(0.15f);

        effect.Destroy();
        goCutIn = InstantiateObj($"MyRoom/CutIn/CutIn_{iHelpCharaNo}", InstPos.Middle);
        playCutInVoice();
    }

    private void playCutInVoice()
    {
        strCutInVoice = $"{strCharaNo}_i_01";
        Run(scCutInVoicePlay(MyRoomMethod.Speak(strCutInVoice)));
    }

    private IEnumerable<Delay> scCutInVoicePlay(float seconds)
    {
        // Waits for the length that Speak returned, then releases the voice. The name stays in
        // strCutInVoice meanwhile, so that a skip can end it early.
        yield return Delay.Seconds(seconds);
        stopCutInVoice();
    }

    private void stopCutInVoice()
    {
        Audio._Destroy(strCutInVoice);
        strCutInVoice = "";
    }
}
