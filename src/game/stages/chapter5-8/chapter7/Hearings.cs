namespace Corvale.Game.Stages;

// The five parts of Osoto's second hearing. In most of them a picture is brought up between two fades.

/// <summary>She has never given the porter a thought, she says; her diary says otherwise.</summary>
public sealed class Stg_7_15() : OsotoHearing("item_oosotodiary")
{
    private const string Diary = "bg_osoto1_zmdiary";

    protected override bool OpensTheCase => true;

    protected override void vir_Start()
    {
        base.vir_Start();
        ReadAheadCloseUp(Diary);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(OsotoSuite.Antechamber, OsotoSuite.EveningTea);
    }

    private const string Snapshots = "bg_osoto1_zmpics";

    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        if (strNextCommand == "CustomizeFunc00")
        {
            BeginTalkCloseUp(Snapshots);
        }
    }

    // The snapshots stay up while she is asked what in them gives her away, and while each answer looks at them again;
    // they go when the diary is asked for. Her diary lies open while its lines are read out, and again when the small
    // circle in it is seen.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand is "Frame" or "Blur" or "Days")
        {
            BeginTalkCloseUp(Snapshots);
        }
        else if (strTargetCommand == "Proof")
        {
            EndTalkCloseUp();
        }

        ExhibitBetween(strTargetCommand, "CustomizeFunc02", "CustomizeFunc03", Diary);
        ExhibitBetween(strTargetCommand, "CustomizeFunc04", "EN", Diary);
    }
}

/// <summary>The diary never describes a face.</summary>
public sealed class Stg_7_16 : Hearing
{
    protected override void vir_MoveAutoTalkOpt(string strNextCommand) =>
        ExhibitBetween(strNextCommand, "CustomizeFunc00", "CustomizeFunc01", "bg_osoto2_zmfamilypic");
}

/// <summary>Atori is the girl whom she gave up being.</summary>
public sealed class Stg_7_17 : Hearing;

/// <summary>Either the photograph's half seal or the examinee's number proves who Atori was.</summary>
public sealed class Stg_7_18() : Hearing("item_atoripicture", "item_resume")
{
    private const string JoinedSeal = "bg_osoto2_zmseal";
    private const string SameNumber = "bg_osoto2_zmnumbers";

    protected override void vir_Start()
    {
        base.vir_Start();
        ReadAheadCloseUp(JoinedSeal);
        ReadAheadCloseUp(SameNumber);
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand) =>
        ExhibitBetween(strNextCommand, "S1", "CustomizeFunc01", "bg_osoto2_zmfamilypic");

    // Whichever proof she gave is held up from the row that lays it down until Osoto falls silent: the photograph on
    // the school card, or the résumé with the notice of the pass put beside it.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ExhibitBetween(strTargetCommand, "CustomizeFunc02", "S1", JoinedSeal);
        ExhibitBetween(strTargetCommand, "CustomizeFunc03", "S1", SameNumber);
        if (strTargetCommand == "CustomizeFunc04")
        {
            ShowInCloseUp("bg_osoto2_zmnumbers_result");
        }
    }
}

/// <summary>The wagon's one passenger is Osoto herself.</summary>
public sealed class Stg_7_21 : Hearing
{
    private const string Window = "bg_osotodark1_zmmado";

    // Everything else in the workroom was put back after the search; the window she broke could not be.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_osotodark1", Window);

    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        ExhibitBetween(strNextCommand, "CustomizeFunc00", "CustomizeFunc01", Window);
        // Tonight the hands are already out along the rails.
        if (strNextCommand == "CustomizeFunc00")
        {
            ShowInCloseUp($"{Window}_hands");
        }
    }
}
