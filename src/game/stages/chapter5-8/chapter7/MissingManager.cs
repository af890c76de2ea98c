/*
 * Runs a run of story stages through StageBase overrides driven by string tags: background names
 * decide what is put on show, tapped names choose a talk, and the tag of a finished talk moves the
 * stage on. Progress sits in private fields, so what vir_EndTalkOption records changes what a
 * later menu or background visit does. A talk has to be started and awaited under the same tag, or
 * the stage stays where it is.
 */
namespace Corvale.Game.Stages;

// The search for the manager, who has walked out of the house.

/// <summary>Osoto is back on her stool.</summary>
public sealed class Stg_7_1 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_bar")
        {
            Setup_bg_bar();
        }
    }

    private void Setup_bg_bar() => Show("bg_bar_oosoto", "bg_bar_menou", "bg_bar_kiriko");
}

/// <summary>Who saw him go? Kiriko and Ruri each know a half.</summary>
public sealed class Stg_7_2 : StageBase
{
    private const string Menou = "bg_bar_menou";
    private const string Kiriko = "bg_bar_kiriko";

    private int mTapCount_menou;
    private int mTapCount_kiriko;
    private bool isGotoKitchen;
    private bool isGotoLobby;
    /// <summary>
    /// Turned off once Kiriko's later talk ends, so that coming back to the bar does not put her on
    /// show again.
    /// </summary>
    private bool isShowKiriko = true;

    // Kiriko has told her half; Ruri has told hers.
    private bool flag01;
    private bool flag02;

    protected override void vir_Start() => setMovePossible();

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case "bg_bar":
                Setup_bg_bar();
                break;
            case "bg_kitchen":
                Show("bg_kitchen_ruri");
                // The |= evaluates its right side even when bSearchMenuPush is already true, so
                // the first-visit talk is not skipped; a short-circuiting || would skip it.
                bSearchMenuPush |= TalkOnFirstVisit(ref isGotoKitchen, "SA8");
                break;
            case "bg_lobby":
                Show("tap_bg_lobby_door");
                bSearchMenuPush |= TalkOnFirstVisit(ref isGotoLobby, "SA7");
                break;
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Menou => Address(ref mTapCount_menou, $"SA3_{Menou}", $"SA4_{Menou}"),
        Kiriko => Address(ref mTapCount_kiriko, $"SA5_{Kiriko}", $"SA6_{Kiriko}"),
        _ => false,
    };

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            listStrItem.Remove("item_shifttable");
        }
    }

    /// <summary>
    /// Kiriko's first talk and Ruri's SA8 are the two halves; the lobby's SA7 has no case here and
    /// so counts towards neither.
    /// </summary>
    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case $"SA5_{Kiriko}":
                flag01 = true;
                CloseIfBothHeard();
                break;
            case "SA8":
                flag02 = true;
                CloseIfBothHeard();
                break;
            case $"SA6_{Kiriko}":
                isShowKiriko = false;
                Hide(Kiriko);
                break;
        }
    }

    /// <summary>
    /// Runs from vir_Start alone, so strNowBg adds the background on which the stage opened, not
    /// wherever she has walked to since.
    /// </summary>
    private void setMovePossible() => AllowMovesTo("bg_kitchen", "bg_lobby", strNowBg);

    private void Setup_bg_bar()
    {
        Show("bg_bar_oosoto", Menou);
        ShowIf(isShowKiriko, Kiriko);
    }

    /// <summary>
    /// Taking the count by ref lets Menou and Kiriko share this method while each keeps a separate
    /// place in her own two talks.
    /// </summary>
    private bool Address(ref int taps, string first, string later)
    {
        PlaySE("button");
        return TalkInTurn(ref taps, first, later);
    }

    /// <summary>
    /// Works in either order: if SA8 ends first, flag02 is set and nothing follows, and then the
    /// end of Kiriko's first talk sets flag01 and chains SA9.
    /// </summary>
    private void CloseIfBothHeard()
    {
        if (flag01 && flag02)
        {
            Chain("SA9");
        }
    }
}

/// <summary>Atori owns up to how the staff have covered for him. Her third answer opens a fourth topic.</summary>
public sealed class Stg_7_3 : StageBase
{
    private bool isTalk_3_Open;

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(isTalk_3_Open ? 29 : 8);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(Cast.Atori, strCommand);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 4);

    /// <summary>
    /// The flag only ever goes from false to true, so once Talk3 has ended the menu stays on text
    /// 29 instead of 8. The "or" words belong to the pattern and bind before &amp;&amp;, so the
    /// check over four topics runs after any of Talk1 to Talk4, and after no other talk.
    /// </summary>
    protected override void vir_EndTalkOption(string mCommand)
    {
        isTalk_3_Open |= mCommand == "Talk3";
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Atori, "bg_lobby");
            bSearchMenuLockBtnOn = true;
        }
        else if (mCommand is "Talk1" or "Talk2" or "Talk3" or "Talk4" && vir_chkComment(Cast.Atori))
        {
            CloseTopics("SA3");
        }
    }
}

/// <summary>He waits on the plain for a train, and turns round only when she has found the right way to call him.</summary>
public sealed class Stg_7_4 : StageBase
{
    private const string Manager = "bg_horizon_shihainin";

    private int mTapCount_shihainin;

    // Both of his topics have been heard, which opens the last.
    private bool flag;

    protected override void vir_Start() => Setup_bg_horizon();

    /// <summary>
    /// The name is tested first, so a tap on anything else returns false without advancing his
    /// count. The third talk matters most: its end is what leaves him standing, ready for his
    /// topics.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) =>
        strTargetName == Manager && TalkInTurn(ref mTapCount_shihainin, $"SA_{Manager}", $"SA2_{Manager}", $"SA3_{Manager}");

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(flag ? 18 : 17);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(Cast.Manager, strCommand);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            // Fades him from full to nothing in half a second; goBackground must already be set,
            // since the ! does no check at run time.
            goBackground!.Child(Manager).Play(new AlphaTween { From = 1, To = 0, Duration = 0.5f });
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == $"SA3_{Manager}")
        {
            LeaveStanding(Cast.Manager, "bg_horizon");
            bSearchMenuLockBtnOn = true;
        }

        // Stays true once set. With Talk1 and then Talk2 heard, the check over two topics passes
        // at the end of Talk2, and the next menu is built from text 18 instead of 17.
        flag |= mCommand is "Talk1" or "Talk2" && vir_chkCommentAuto(Cast.Manager, 2);
    }

    private void Setup_bg_horizon()
    {
        Show(Manager);
        ShowArrows(right: false, left: false);
        bMoveInPossible = true;
    }
}

/// <summary>Kiriko explains the furnace.</summary>
public sealed class Stg_7_6 : StageBase
{
    protected override void vir_Start() => bMoveInPossible = true;

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(23);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(Cast.Kiriko, strCommand);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 3);

    /// <summary>
    /// SA1 sets Kiriko up for her topics. They can be taken in any order, because the check over
    /// three is repeated as each ends and SA3 follows from whichever one completes it.
    /// </summary>
    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Kiriko, "bg_bar");
        }
        else if (mCommand is "Talk1" or "Talk2" or "Talk3" && vir_chkComment(Cast.Kiriko))
        {
            CloseTopics("SA3");
        }
    }
}
