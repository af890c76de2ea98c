namespace Corvale.Game.Stages;

// Shiori's rounds of the house, in which she gets to know the staff.

/// <summary>She looks for a way out of the lobby by its window, its floor and its door.</summary>
public sealed class Stg_2_0 : StageBase
{
    private static readonly string[] Spots = ["tap_bg_lobby_window", "tap_bg_lobby_floor", "tap_bg_lobby_door"];

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => Show(Spots);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, [.. Spots.Select(spot => $"SA_{spot}")]))
        {
            Chain("SA2");
        }
    }
}

/// <summary>A stage in which the staff are asked three things each, with no way to leave the room.</summary>
public abstract class StaffInterview : StageBase
{
    private const int Topics = 3;

    protected override void vir_Start() => bMoveInPossible = true;

    // The second person of a stage has "Talk4" to "Talk6".
    protected override void vir_SelectTalkMenu(string strCommand) =>
        MarkTopic(strStandCharaBefore, ((strCommand[^1] - '1') % Topics) + 1);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, Topics);

    /// <summary>Goes on with the closing talk, if the talk that has ended was the last topic of whoever stands here.</summary>
    protected void CloseAfterLastTopic(string endedTag, string closingTag)
    {
        if (endedTag.StartsWith("Talk", StringComparison.Ordinal) && vir_chkComment(strStandCharaBefore))
        {
            CloseTopics(closingTag);
        }
    }
}

/// <summary>The manager explains the rules of settling.</summary>
public sealed class Stg_2_1 : StaffInterview
{
    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(3);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA3")
        {
            LeaveStanding(Cast.Manager, "bg_lobby");
        }

        CloseAfterLastTopic(mCommand, "SA4");
    }
}

/// <summary>Menou in the bar, and then Atori in the dining room.</summary>
public sealed class Stg_2_2 : StaffInterview
{
    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(strTargetChara == Cast.Menou ? 4 : 5);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Menou, "bg_bar");
        }
        else if (mCommand == "SA2")
        {
            LeaveStanding(Cast.Atori, "bg_dining");
        }

        CloseAfterLastTopic(mCommand, strStandCharaBefore == Cast.Menou ? "SA2" : "SA3");
    }
}

/// <summary>Ruri in the kitchen. Taking her twine now saves a walk in the second search.</summary>
public sealed class Stg_2_6 : StaffInterview
{
    private const string Twine = "item_string";

    protected override void vir_Start()
    {
        base.vir_Start();
        setMotikosiItem();
    }

    protected override void setObjOpteBg(string strTargetBg) => Show(Twine);

    // She is only at her stove while her portrait is away.
    protected override void OnLateUpdate() => ShowIf(bSearchMenuOpen, "bg_kitchen_ruri");

    protected override bool chkSpecialAction(string strTargetName)
    {
        if (strTargetName != Twine)
        {
            return false;
        }

        bDeleteItemBg = true;
        Carry(Twine);
        return Talk($"SA2_{Twine}");
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(6);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00" && !IsSkipping)
        {
            PlaySE("normal");
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Ruri, "bg_kitchen");
            bSearchMenuLockBtnOn = true;
        }

        CloseAfterLastTopic(mCommand, "SA3");
    }

    private static void setMotikosiItem() => PPManager.instance.SetInt(Twine, 0, true);
}
