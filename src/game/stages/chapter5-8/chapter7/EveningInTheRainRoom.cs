namespace Corvale.Game.Stages;

/// <summary>
/// A stage of Friday night that passes in Osoto's rain room, where the tea she poured for her visitor stands under the
/// frames that always hang there.
/// </summary>
public abstract class EveningInTheRainRoom : StageBase
{
    /// <summary>The parcel hatch with its lid fallen off, since Atori came down the chute behind it.</summary>
    protected const string HatchOpen = "bg_osoto1_hatchopen";

    /// <summary>Whether Atori has already come down the chute and knocked the hatch's lid off.</summary>
    protected virtual bool AfterTheFall => false;

    /// <summary>The tray as it stands once the hearing has gone on past it: both cups full and gone cool.</summary>
    protected const string CooledTea = "bg_osoto1_teacooled";

    /// <summary>The tray of tea as it stands by this stage.</summary>
    protected virtual string Tea => OsotoSuite.EveningTea;

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(OsotoSuite.Antechamber, OsotoSuite.Picture, Tea);
        if (AfterTheFall)
        {
            ShowIn(OsotoSuite.Antechamber, HatchOpen);
        }
    }
}

/// <summary>An evening in the rain room in which Atori's collar is turned back and the tag under it held up to read.</summary>
public abstract class CollarInTheRainRoom : EveningInTheRainRoom
{
    protected override void vir_Start() => ReadAheadCloseUp(Chores.Collar);

    // From the row that turns the collar back to the row after the tag has been read.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            BeginTalkCloseUp(Chores.Collar, Chores.CollarTrace);
        }
        else if (strTargetCommand == "CustomizeFunc01")
        {
            EndTalkCloseUp();
        }
    }
}
