namespace Corvale.Game.Stages;

// The scenes in the gambler's suite that lie between its searches.

/// <summary>The guest introduces himself.</summary>
public sealed class Stg_2_3 : GamblerSuite
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(CardRoom, "bg_gambler3_racingpicture1", "bg_gambler3_ashtray", "item_gamblenote1");
        Seat(gambler: true, manager: false);
    }
}

/// <summary>The futon in the wooden box, and what he has to say about it.</summary>
public sealed class Stg_2_5 : GamblerSuite
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == SittingRoom)
        {
            // The safe is as the bolt cutter left it at the end of the search: its plate fitted and its door off the latch.
            Show("bg_gambler1_woodbox2", WineBottle, SecretBox, "bg_gambler1_safeplated", "bg_gambler1_safeajar");
            zmTel(true);
        }
        else
        {
            ShowIn(CardRoom, "bg_gambler3_racingpicture1", "bg_gambler3_ashtray2");
            Seat(gambler: true, manager: false);
        }
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        if (strNextCommand == "CustomizeFunc00")
        {
            zmTel(false);
        }
    }

    private void zmTel(bool isShown)
    {
        if (isShown)
        {
            BeginTalkCloseUp("bg_gambler1_zmwoodbox", "bg_gambler1_zmwoodbox3");
        }
        else
        {
            EndTalkCloseUp();
        }
    }
}

/// <summary>The manager sits him down to cards.</summary>
public sealed class Stg_2_7 : GamblerSuite
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(CardRoom, "bg_gambler3_racingpicture1");
        Seat(gambler: false, manager: false);
    }
}

/// <summary>The fish bowl gives up the coral.</summary>
public sealed class Stg_2_10 : GamblerSuite
{
    private const string Stream = "bg_gambler3_stream";
    private const string Coral = "bg_gambler3_coralfish";
    private const string Gravel = "bg_gambler3_zmstream";

    private bool bRisen;

    // The two are still at their first hand when the bowl gives way, and get up when Atori runs in.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(CardRoom, "bg_gambler3_racingpicture1", CutDeck);
        Seat(gambler: !bRisen, manager: !bRisen);
    }

    // The water from the broken bowl reaches the threshold, and she picks the coral out of its gravel: the gravel is held
    // up close while she looks at it, since on the floor it lies where the talk covers it.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        base.vir_NextTalk(strTargetCommand);
        bRisen |= strTargetCommand == "GamblerRises";
        ShowAt(strTargetCommand, "CustomizeFunc00", Stream, Coral);
        if (strTargetCommand == "CustomizeFunc01")
        {
            BeginTalkCloseUp(Gravel);
        }

        if (Item_GetCheck("item_coral"))
        {
            Hide(Coral);
        }
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == "SA_item_coral")
        {
            EndTalkCloseUp();
        }
    }
}

/// <summary>Mio's card is read over the digging.</summary>
public sealed class Stg_2_17 : GamblerSuite
{
    // He lies asleep in the dune until the card wakes him, and digs from the first stroke of the shovel.
    protected override void setObjOpteBg(string strTargetBg)
    {
        Bury(true);
        AsTheHearingsLeftIt();
        ShowIn(SittingRoom, Asleep);
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        base.vir_NextTalk(strTargetCommand);
        MoveAt(strTargetCommand, "CustomizeFunc00", Asleep, Awake);
        MoveAt(strTargetCommand, "CustomizeFunc01", Awake, Digging);
    }
}

/// <summary>The sand clears for as long as he remembers the breakwater.</summary>
public sealed class Stg_2_18 : GamblerSuite
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        Bury(true);
        AsTheHearingsLeftIt();
        ShowIn(SittingRoom, Digging);
    }

    // The room remembers him on the breakwater; when the sand comes back, his pit has gone deeper.
    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        if (strNextCommand is "CustomizeFunc00" or "CustomizeFunc01")
        {
            var isBuried = strNextCommand == "CustomizeFunc01";
            Bury(isBuried);
            // What the room remembers is older than the hearings: the photograph still up, the safe shut, the rack not yet come.
            ShowIf(isBuried, "bg_gambler1_photogone", "bg_gambler1_safeplated", "bg_gambler1_safeajar", Rack);
            ShowIf(!isBuried, Breakwater);
            Hide(Digging);
            ShowIf(isBuried, DeepPit);
        }
    }

    // The shovel strikes the goldfish, and he lays it down to kneel.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        base.vir_NextTalk(strTargetCommand);
        MoveAt(strTargetCommand, "CustomizeFunc02", DeepPit, Kneeling);
    }
}

/// <summary>He settles, and is seen off.</summary>
public sealed class Stg_2_19 : GamblerSuite
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        Bury(true);
        AsTheHearingsLeftIt();
        ShowIn(SittingRoom, Kneeling);
        ShowIn("bg_corvale", "bg_corvale_trainwaiting");
    }

    // Once he has claimed it the sand stops pouring; his train waits on the plain, and he is seen at its window
    // reading until it leaves; after he has gone, one window upstairs is found wet from the inside.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        base.vir_NextTalk(strTargetCommand);
        HideAt(strTargetCommand, "CustomizeFunc01", "bg_gambler1_sand/bg_gambler1_pour");
        ShowAt(strTargetCommand, "CustomizeFunc03", "bg_corvale_trainreader");
        HideAt(strTargetCommand, "CustomizeFunc04", "bg_corvale_trainwaiting", "bg_corvale_trainreader");
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_corvale_wetwindow");
    }
}
