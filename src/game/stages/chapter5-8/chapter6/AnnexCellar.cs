namespace Corvale.Game.Stages;

/// <summary>A search of the two dark rooms under the annex.</summary>
public abstract class AnnexCellar : Annex
{
    protected const string BoneRoom = "bg_osotodark2";
    protected const string Stew = "bg_osotodark1_zmstew";
    protected const string Wheelchair = "tap_bg_osotodark1_wheelchair";
    protected const string HoleInBones = "bg_osotodark2_zmbone";

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        Init_ViewChangeBg_osotodark(0);
        SetupChangeViewBtn();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == Workroom)
        {
            Show(Wheelchair, Stew);
            DressWorkroom();
        }
        else if (strTargetBg == BoneRoom)
        {
            Show("tap_bg_osotodark2_medicalinstrument", "tap_bg_osotodark2_stretcher", "tap_bg_osotodark2_litters");
            DressBoneRoom();
        }
    }

    protected virtual void DressWorkroom()
    {
        Show(TracesOfSearch);
        ShowShawlChairMoved();
    }

    protected virtual void DressBoneRoom() => Show(HoleInBones);

    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        if (strNextCommand == "CUZM1")
        {
            EndTalkCloseUp();
        }
    }

    /// <summary>
    /// Blocks every tap until the tween has ended, and then goes on with the next row. Skip must stop at this one.
    /// </summary>
    protected void HoldTalkFor(Tween? tween, Action finished)
    {
        if (tween is null)
        {
            return;
        }

        // A blocker of its own: after a skip, the closing skip bar lowers the scene's.
        var blocker = RayBlock.instance.InstRayBlock.Spawn(RayBlock.instance.ParentUIRoot);
        tween.Finished = () =>
        {
            finished();
            blocker.Destroy();
            ctrAdvTalk("", AdvtalkIndex + 1);
            TapOK();
        };
    }
}
