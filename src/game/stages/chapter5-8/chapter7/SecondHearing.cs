namespace Corvale.Game.Stages;

// The five parts of Osoto's second hearing.

/// <summary>A hearing in which a picture may be brought up between two fades.</summary>
public abstract class AnnexHearing : StageBase
{
    protected const string FamilyPicture = "bg_osoto2_zmfamilypic";

    protected abstract string Exhibit { get; }

    /// <summary>The tag of the row after which the picture comes up.</summary>
    protected virtual string ExhibitCue => "CustomizeFunc00";

    protected override void vir_Start() => setPowerGauge();

    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        if (strNextCommand == ExhibitCue)
        {
            BeginTalkCloseUp(Exhibit);
        }
        else if (strNextCommand == "CustomizeFunc01")
        {
            EndTalkCloseUp();
            vir_ResetBgZmOpt();
        }
    }
}

/// <summary>She has never given the porter a thought, she says; her diary says otherwise.</summary>
public sealed class Stg_7_15 : AnnexHearing
{
    protected override string Exhibit => "bg_osoto1_zmpics";

    // The first hearing brings in a full gauge with its opening rows.
    protected override void vir_Start() { }

    protected override void setObjOpteBg(string strTargetBg) => Show("bg_osoto1_picture2");

    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum) =>
        Judge(strTargetSelectItem, "item_oosotodiary");
}

public sealed class Stg_7_16 : AnnexHearing
{
    protected override string Exhibit => FamilyPicture;
}

public sealed class Stg_7_17 : StageBase
{
    protected override void vir_Start() => setPowerGauge();
}

/// <summary>Either the photograph's half seal or the examinee's number proves who Atori was.</summary>
public sealed class Stg_7_18 : AnnexHearing
{
    protected override string Exhibit => FamilyPicture;

    protected override string ExhibitCue => "S1";

    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum) =>
        Judge(strTargetSelectItem, "item_atoripicture", "item_resume");
}

public sealed class Stg_7_21 : AnnexHearing
{
    protected override string Exhibit => "bg_osotodark1_zmmado";
}
