/*
 * Follows the trail of notes through stages that answer script rows, taps and background changes.
 * HouseRound puts up what its two stages have in common, and each of them calls it first and then
 * adds its own pictures and first-visit talks. In those two, HasFound on a note's item name is the
 * main record of progress: it chooses which talk a tap starts, so the same object answers
 * differently before and after the note is found.
 */
namespace Corvale.Game.Stages;

// The trail of the manager's notes, from the clock to the account book.

/// <summary>She looks the master key's box over while they talk.</summary>
public sealed class Stg_7_7 : StageBase
{
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            BeginTalkCloseUp("bg_lobby_zmmasterkey");
        }
        else if (strTargetCommand == "CustomizeFunc01")
        {
            EndTalkCloseUp();
        }
    }
}

/// <summary>The second note is in the dining room's clock.</summary>
public sealed class Stg_7_8 : StageBase
{
    protected override void vir_Start() => bMoveInPossible = true;

    /// <summary>
    /// Ignores the background name, so the clock is put up for whichever background is being
    /// dressed.
    /// </summary>
    protected override void setObjOpteBg(string strTargetBg) => Show("bg_dining_zmwallclock");

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            ShowInCloseUp("bg_dining_zmwallclock_open", "item_message2");
        }
    }
}

/// <summary>A stage that goes round the lobby, the bar and the kitchen of the failing house.</summary>
public abstract class HouseRound : StageBase
{
    protected const string KeyBox = "bg_lobby_zmmasterkey";
    protected const string Menou = "bg_bar_menou";
    protected const string Ruri = "bg_kitchen_ruri";
    protected const string Cake = "item_cake";

    /// <summary>
    /// The dining room has no case, so a stage that goes there must handle it in its own override.
    /// An override that leaves out the base call loses the key box, Menou, Ruri and the cake.
    /// </summary>
    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case "bg_lobby":
                Show("tap_bg_lobby_window", "tap_bg_lobby_floor", "tap_bg_lobby_door", KeyBox);
                break;
            case "bg_bar":
                Show(Menou);
                break;
            case "bg_kitchen":
                // Ruri is watching her cake, so a tap examines it and does not take it.
                Show(Ruri, Cake);
                // Set after Show, so that the cake is in place when its button is looked up, and
                // set again whenever the kitchen is dressed. Using nameof keeps the string in step
                // if ctrlAction is renamed.
                goBackground!.Child<BtnMng>(Cake).strFuncName = nameof(ctrlAction);
                break;
        }
    }
}

/// <summary>The third note is in the piano, and says where the fourth is.</summary>
public sealed class Stg_7_9 : HouseRound
{
    private const string Kiriko = "bg_bar_kiriko";
    private const string Piano = "tap_bg_bar_piano";
    private const string PianoNote = "item_message3";
    private const string LiftingTheCake = "SA2_tap_bg_kitchen_cake";

    private int mTapCount_kiriko;
    private bool isGotoLobbyYet;
    private bool isGotoKitchenYet;

    protected override void vir_Start() => setMovePossible();

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        if (strTargetBg == "bg_bar")
        {
            Show(Kiriko, Piano);
            // Asks HasFound afresh on each visit to the bar, so the piano is still empty when she
            // comes back after taking the note.
            DressPiano(isEmpty: HasFound(PianoNote));
        }
        else if (strTargetBg == "bg_kitchen")
        {
            TalkOnFirstVisit(ref isGotoKitchenYet, "SA7");
        }
        else if (strTargetBg == "bg_lobby")
        {
            TalkOnFirstVisit(ref isGotoLobbyYet, "SA6");
        }
    }

    /// <summary>
    /// Until the piano's note is found, the cake gives its SE talk and the piano returns false,
    /// claiming no special action. Afterwards the cake starts the talk in which it is lifted, and
    /// the piano returns true without starting one.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Kiriko => TalkInTurn(ref mTapCount_kiriko, $"SA4_{Kiriko}", $"SE5_{Kiriko}"),
        Cake => Talk(HasFound(PianoNote) ? LiftingTheCake : "SE_tap_bg_kitchen_cake"),
        Piano => HasFound(PianoNote),
        _ => false,
    };

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == PianoNote)
        {
            // Passes true outright, so the picture changes at once whether or not HasFound counts
            // the note yet.
            DressPiano(isEmpty: true);
        }

        return false;
    }

    protected override void vir_TapItemGet(string strTargetTag)
    {
        // Only the talk that lifts the cake takes it off show; the talk given before the note is
        // found carries another tag and leaves it there.
        if (strTargetTag == LiftingTheCake)
        {
            Hide(Cake);
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(19);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(Cast.Atori, strCommand);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 2);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SE1")
        {
            LeaveStanding(Cast.Atori, "bg_dining");
            bSearchMenuLockBtnOn = true;
        }
    }

    private void setMovePossible() => AllowMovesTo("bg_bar", "bg_lobby", "bg_kitchen", strNowBg);

    /// <summary>
    /// The two conditions are opposites, so just one picture is asked for: isEmpty true picks
    /// open2, and false picks open1.
    /// </summary>
    private void DressPiano(bool isEmpty)
    {
        ShowIf(!isEmpty, "bg_bar_piano_open1");
        ShowIf(isEmpty, "bg_bar_piano_open2");
    }
}

/// <summary>Menou keeps the fifth note for whoever has seen the dining room. It sends her to the account book.</summary>
public sealed class Stg_7_10 : HouseRound
{
    private const string AccountBook = "bg_lobby_accountbook";
    private const string Coaster = "item_message5";

    /// <summary>
    /// Does two jobs: it makes SA4 a first-visit talk, and it then unlocks what Menou and Ruri have
    /// to say.
    /// </summary>
    private bool isGotoDiningYet;
    private bool isGotoLobbyYet;

    protected override void vir_Start() => setMovePossible();

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        if (strTargetBg == "bg_lobby")
        {
            Show(AccountBook);
            TalkOnFirstVisit(ref isGotoLobbyYet, "SA5");
        }
        else if (strTargetBg == "bg_dining")
        {
            TalkOnFirstVisit(ref isGotoDiningYet, "SA4");
        }
    }

    /// <summary>
    /// Before the dining room is visited, the guards on Menou and Ruri fail and their taps fall
    /// through to false. After it, Menou gives SA7 until the coaster is found and SE8 from then on.
    /// The account book turns on the coaster alone; its talk tags are written out because they
    /// spell the name differently from the constant.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Menou when isGotoDiningYet => Talk(HasFound(Coaster) ? "SE8" : "SA7"),
        Ruri when isGotoDiningYet => Talk("SA6"),
        AccountBook => Talk(HasFound(Coaster) ? "SA2_bg_lobby_zmacountbook" : "SE_bg_lobby_zmacountbook"),
        Cake => Talk($"SA_{Cake}"),
        _ => false,
    };

    /// <summary>
    /// The kitchen is not named, so it is in this list only if the stage opens there.
    /// </summary>
    private void setMovePossible() => AllowMovesTo("bg_bar", "bg_dining", "bg_lobby", strNowBg);
}
