namespace Corvale.Game.Stages;

// Shiori's rounds of the house, on the trail of its first thief.

/// <summary>A stage in which each of the staff has one thing to be asked.</summary>
public abstract class TheftInquiry : StageBaseExtended_S6
{
    protected const string Menou = "bg_bar_menou";
    protected const string Osoto = "bg_bar_oosoto";
    protected const string Kiriko = "bg_bar_kiriko";

    protected override void vir_SelectTalkMenu(string strCommand) => MarkTopic(strStandCharaBefore, 1);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 1);

    /// <summary>The first visit to somebody's room begins with a talk; on later ones she is simply there.</summary>
    protected void Visit(ref bool visited, string greeting, string character)
    {
        if (FirstTime(ref visited))
        {
            SetFlg_DefaultMenuOpen();
            Talk(greeting);
        }
        else
        {
            StandHere(character);
        }
    }

    protected void StandHere(string character) => setStandCharaAllConfig(character, Get_thisBackgroundName);
}

/// <summary>Ruri's nameless cake, the gap on her range and the small pot that was left in its place.</summary>
public sealed class Stg_6_1 : TheftInquiry
{
    private const string Cake = "item_cake";
    private const string CakeTalk = "SA_tap_bg_kitchen_cake";

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => Show("bg_kitchen_pan", "tap_bg_kitchen_pan", Cake);

    protected override bool vir_ctrlGetItem(string strTargetNam) => strTargetNam == Cake && Talk(CakeTalk);

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(24);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Ruri, "bg_kitchen");
        }
        else if (Completes(mCommand, "Talk1", CakeTalk, "SA_bg_kitchen_pan", "SA_tap_bg_kitchen_pan"))
        {
            CloseTopics("SA2");
        }
    }
}

/// <summary>Statements from Ruri in the kitchen and Menou in the bar.</summary>
public sealed class Stg_6_3 : TheftInquiry
{
    private bool bFast_bg_kitchen_look;
    private bool bFast_bg_bar_look;

    protected override void vir_Start()
    {
        AllowMovesTo(strNowBg, "bg_kitchen", "bg_bar");
        SetFlg_DefaultMenuOpen();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_kitchen")
        {
            Visit(ref bFast_bg_kitchen_look, "SA2", Cast.Ruri);
        }
        else if (strTargetBg == "bg_bar")
        {
            Visit(ref bFast_bg_bar_look, "SA3", Cast.Menou);
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(strTargetChara == Cast.Ruri ? 47 : 48);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            resetStandChara();
        }
        else if (mCommand is "SA2" or "SA3")
        {
            StandHere(mCommand == "SA2" ? Cast.Ruri : Cast.Menou);
        }
    }
}

/// <summary>The three regulars of the bar, in any order.</summary>
public sealed class Stg_6_4 : TheftInquiry
{
    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => Show(Menou, Osoto, Kiriko);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, $"SA_{Menou}", $"SA_{Osoto}", $"SA_{Kiriko}"))
        {
            Chain("SA2");
        }
    }
}

/// <summary>The manager in the lobby and Atori in the dining room, on the tag that will not take his ink.</summary>
public sealed class Stg_6_5 : TheftInquiry
{
    private bool bFast_bg_lobby_look;
    private bool bFast_bg_dining_look;

    protected override void vir_Start()
    {
        AllowMovesTo(strNowBg, "bg_bar", "bg_lobby", "bg_dining");
        SetFlg_DefaultMenuOpen();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        setBGM(strTargetBg == "bg_bar" ? "bar" : "tansaku1");
        switch (strTargetBg)
        {
            case "bg_bar":
                Show(Menou, Kiriko, Osoto);
                break;
            case "bg_lobby":
                Visit(ref bFast_bg_lobby_look, "SA2", Cast.Manager);
                break;
            case "bg_dining":
                Visit(ref bFast_bg_dining_look, "SA3", Cast.Atori);
                break;
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) =>
        splitTalkMenuText(strTargetChara == Cast.Manager ? 49 : 50);

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA1":
                resetStandChara();
                break;
            case "SA2" or "SA3":
                StandHere(mCommand == "SA2" ? Cast.Manager : Cast.Atori);
                break;
            case "SA4":
                bCharaStandBg = false;
                break;
        }
    }
}
