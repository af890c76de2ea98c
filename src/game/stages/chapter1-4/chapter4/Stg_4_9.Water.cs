/*
 * Takes the flood through its two stages. FitHandle puts the handle on, valveCtrl gathers turns
 * until the sequence is complete, and sc_CorrectValve then sets bWaterStop; until that is set,
 * ReachIntoDrain only talks. After it, spending the gloves there sets bPhotoGet and uncovers the
 * photograph. Picking that up raises bPhoto, which tells destroyZmItemOpt to fade the close-up and
 * redraw the bathroom drained.
 */
namespace Corvale.Game.Stages;

// Stopping the water at the valve, and letting it out at the drain.
public sealed partial class Stg_4_9
{
    private const string Valve = "bg_couple3_zmvalve";
    private const string Drain = "bg_couple3_zmhaisuiguthi";
    private const string DrainCover = "bg_couple3_tapHaisui";
    private const string Arrows = "bg_Img/CtrlValve";
    private const string Handle = "item_valve";
    private const string Gloves = "item_rubbergloves";
    private const string Photo = "item_echophoto";
    private const float fRightRotateAdd = -45;
    private const float fLeftRotateAdd = 45;

    private Node? gushing;
    private bool bZmValveFirstTalk;
    private bool bSetValve;
    private bool bWaterStop;
    /// <summary>
    /// Set when the drain is cleared, before the photograph is picked up; bPhoto marks the picking
    /// up.
    /// </summary>
    private bool bPhotoGet;
    private bool bPhoto;

    /// <param name="direction">"Right" or "Left".</param>
    public void valveCtrl(string direction)
    {
        PlaySE("button");
        moveTween(direction);
        // Only the first letter is entered. The full sequence turns the handle by -45, -45, 45,
        // -45 and 45, which leaves it at -45 from where it began.
        if (EnterInOrder(direction[..1], "RRLRL"))
        {
            Run(sc_CorrectValve());
        }
    }

    /// <summary>The photograph is wiped clean, once nobody is there to see it.</summary>
    public override void setItemGousei()
    {
        if (IsViewing(Photo) && !GC_GameManager.goCharacterPosition.IsActive)
        {
            RemoveItemInSearchBar(Photo);
            Chain("SE_item_echophoto");
        }
    }

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        bPhoto |= strTargetNam == Photo;
        bCloseNonText |= strTargetNam is Photo or "item_Anniversarycard2";
        if (strTargetNam == Gloves)
        {
            HideInCloseUp("bg_Img_correct/gloves");
            Hide(GlovesInCabinet);
        }
        else if (strTargetNam == Handle && IsIn(Bathroom))
        {
            Hide(HandleInDrawer);
        }
        else if (strTargetNam == Notebook && IsIn(Bathroom))
        {
            Hide(NotebookInDrawer);
        }

        return false;
    }

    protected override void destroyZmItemOpt()
    {
        if (bPhoto)
        {
            // Lowered at once, so that putting away some other item later does not play the fade
            // again.
            bPhoto = false;
            ShowInCloseUp("bg_Img_Normal");
            FadeInCloseUp("bg_Img", from: 1, to: 0, seconds: 1);
            DressBathroom();
        }
    }

    private void RestoreValve()
    {
        ShowValve();
        // The water is tested first, so FirstTime does not use up its flag when the valve is
        // already shut.
        if (!bWaterStop && FirstTime(ref bZmValveFirstTalk))
        {
            Talk("SA_tap_bg_couple3_zmvalve");
        }
    }

    private void ShowValve()
    {
        ShowInCloseUpIf(bSetValve, "bg_Img/valve");
        // The arrows need a fitted handle and running water, so the valve cannot be turned before
        // the one or after the other.
        ShowInCloseUpIf(bSetValve && !bWaterStop, Arrows);
        ShowInCloseUpIf(!bWaterStop, "bg_Img/water", "bg_Img/tap_valve");
    }

    private bool FitHandle()
    {
        if (Spend(Handle))
        {
            PlaySE("kati");
            bSetValve = true;
            ShowValve();
            DressBathroom();
        }

        // The result is true even when no handle was spent, so the tap does not go on as an
        // unhandled one.
        return true;
    }

    private void moveTween(string direction)
    {
        var goValve = goBgZm!.Child("bg_Img/valve");
        var turn = direction == "Right" ? fRightRotateAdd : fLeftRotateAdd;
        goValve.Play(new AngleTween { From = goValve.Angle, To = goValve.Angle + turn, Duration = 0.8f });
        Run(sc_valveNowCtrl([.. goBgZm.Child(Arrows).Children]));
    }

    /// <summary>
    /// Holds the arrows for 1 second, longer than the turn's 0.8, so the next turn starts from an
    /// angle at rest.
    /// </summary>
    private static IEnumerable<Delay> sc_valveNowCtrl(List<Node> arrows)
    {
        arrows.ForEach(arrow => touchOff(arrow, true));
        yield return Delay.Seconds(1);
        arrows.ForEach(arrow => touchOff(arrow, false));
    }

    private IEnumerable<Delay> sc_CorrectValve() => LockOpeningAfter(1, () =>
    {
        // Set ahead of ShowValve, which reads it to take away the arrows and the water.
        bWaterStop = true;
        ShowValve();
        gushing?.Destroy();
        Talk("SA2_bg_couple3_zmvalve");
    });

    private bool ReachIntoDrain()
    {
        if (!bWaterStop)
        {
            return Talk("SE_bg_couple3_tapHaisuikou");
        }

        // Barehanded it is too sharp to reach into; once the gloves are in hand, the line says to put them on.
        if (!Spend(Gloves))
        {
            return Talk(HasFound(Gloves) ? "SE3_bg_couple3_tapHaisuikou" : "SA2_bg_couple3_tapHaisuikou");
        }

        bPhotoGet = true;
        HideInCloseUp("bg_Img/cover", DrainCover);
        ShowInCloseUp(Photo);
        return Talk("SA2_bg_couple3_haisuiguthi");
    }

    private void ShowDryDrain()
    {
        ShowInCloseUp("bg_Img_Normal", Photo);
        HideInCloseUp("bg_Img", DrainCover);
    }
}
