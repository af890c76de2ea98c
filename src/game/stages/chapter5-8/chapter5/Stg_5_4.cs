/*
 * Runs two separate puzzles, the colour box with the gramophone and the piano with its pouch,
 * alongside a check that the score and costume have been looked at. Taps go through
 * chkSpecialAction, piano keys through setPianoGimmik, and both record their results in flags that
 * the room and close-up methods read when they draw. Talks that end are weighed in
 * vir_EndTalkOption, which starts the closing talk SA3 once all conditions hold, in whatever order
 * the player met them.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The colour box gives the record for the gramophone, and three notes open the piano.
/// The search ends once the score and the costume have been looked at and the pouch is out of the piano.
/// </summary>
public sealed class Stg_5_4 : IdolSuite
{
    private const string Box = "bg_idol3_zmbox";
    private const string OpenBox = "bg_idol3_zmbox2";
    private const string Piano = "bg_idol2_zmpiano";

    /// <summary>The piano's top board, drawn open in every later stage, lies shut here until the three notes are played.</summary>
    private const string PianoTopShut = "bg_idol2_pianoshut";

    private const string Record = "item_recordboard";
    private const string Crank = "item_handle";
    private const string Receipt = "item_receipt";
    private const string Pouch = "item_PinkPouch";
    private const string Charm = "512";

    private bool bGakufuTap;
    private bool bCostumeTap;
    private bool bPutRecord;
    private bool bPutHundle;
    private bool bPutBothItem;
    private bool bColorGimmik;
    private bool bPianoGimmikOK;
    private bool bStoryGoFlg;

    private bool HasLookedRound => bGakufuTap && bCostumeTap;

    public void setPianoGimmik(string key)
    {
        // The keys 5, 1 and 2 must come in that order. FirstTime is reached only when the tune is
        // complete, so wrong keys leave bPianoGimmikOK alone, and playing the tune again does not
        // open the piano twice.
        if (EnterInOrder(key, Charm) && FirstTime(ref bPianoGimmikOK))
        {
            Run(scPianoGimmikKaijyo());
        }
    }

    protected override void vir_setAudio() => Preload([.. "12345678".Select(key => $"piano{key}")]);

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        UseIdolViews();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(strViewChangeBgName1, Costume, Litter, Gramophone, "item_discography", SideTable);
        ShowIn(strViewChangeBgName2, LitterByThePiano, Piano, Score, "tap_bg_idol2_trophies", "tap_bg_idol2_tapedscore");
        ShowIn(strViewChangeBgName3, LitterByTheCloset, Box, Crank);
        if (IsIn(strViewChangeBgName1))
        {
            ShowGramophoneInTheRoom();
        }
        else if (IsIn(strViewChangeBgName2))
        {
            ShowIf(!bPianoGimmikOK, PianoTopShut);
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        StrewLitter(strZoomName);
        switch (strZoomName)
        {
            case Box:
                WireDial(Box, LockOpeningAfter(1, LiftLid), isSolved: bColorGimmik);
                break;
            case Gramophone:
                ShowGramophone();
                break;
            case Piano:
                ShowPiano();
                break;
        }
    }

    protected override bool chkSpecialAction(string strTargetName)
    {
        // Noted outside the switch because a tap on the score has no special action: it still
        // falls to the last arm and returns false. The |= keeps the flag up when something else is
        // tapped later.
        bGakufuTap |= strTargetName == Score;
        return strTargetName switch
        {
            Box when bColorGimmik => ReopenBox(),
            Piano => !bPianoGimmikOK,
            Costume when FirstTime(ref bCostumeTap) => Talk("SA2_bg_idol1_costume"),
            Gramophone => TapGramophone(),
            _ => false,
        };
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            ShowInCloseUp(Receipt);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA2_bg_idol1_costume")
        {
            setStill("");
        }

        // Taking the pouch too early gives the hint SE2. If only the score had been seen, the end
        // of the later costume talk then finds everything done and starts SA3. FirstTime stands
        // last so that bStoryGoFlg is used up only when the other conditions already hold.
        if (mCommand == "SA_item_PinkPouch" && !HasLookedRound)
        {
            Chain("SE2");
        }
        else if (mCommand is "SA_bg_idol2_zmgakuhu" or "SA_bg_idol1_costume" or "SA2_bg_idol1_costume" or "SA_item_PinkPouch"
            && HasLookedRound && HasFound(Pouch) && FirstTime(ref bStoryGoFlg))
        {
            resetBgZm();
            Chain("SA3");
        }
    }

    private void LiftLid()
    {
        bColorGimmik = true;
        HideInCloseUp($"{Box}/Number");
        ShowInCloseUp(OpenBox, Record);
    }

    private bool ReopenBox()
    {
        // Once the dial is solved, a close-up that still shows the box shut is opened by a tap,
        // with a sound. If the lid is already up, the tap does nothing but is still answered with
        // true.
        if (!goBgZm!.Child(OpenBox).Shown)
        {
            PlaySE("katan");
            LiftLid();
        }

        return true;
    }

    private bool TapGramophone()
    {
        // Both Spend calls run before either result is used, so neither part can keep the other
        // from being tried. With only the record fitted the tap gives SA2, with only the crank
        // SA3. The first tap with both gives SA4, and later ones give SE5 once the receipt has
        // been found. With nothing fitted it returns false.
        var (putRecord, putCrank) = (Spend(Record), Spend(Crank));
        bPutRecord |= putRecord;
        bPutHundle |= putCrank;
        ShowGramophone();
        if (bPutRecord && bPutHundle)
        {
            return FirstTime(ref bPutBothItem) ? Talk("SA4_bg_idol1_zmthikuonki")
                : HasFound(Receipt) && Talk("SE5_bg_idol1_zmthikuonki");
        }

        return (bPutRecord && Talk("SA2_bg_idol1_zmthikuonki")) || (bPutHundle && Talk("SA3_bg_idol1_zmthikuonki"));
    }

    private void ShowGramophone()
    {
        ShowInCloseUpIf(bPutRecord, $"{Gramophone}_recordboard");
        ShowInCloseUpIf(bPutHundle, $"{Gramophone}_handle");
        // The room behind the close-up is updated too, so the fitted parts are already there when
        // the player steps back.
        ShowGramophoneInTheRoom();
    }

    private void ShowGramophoneInTheRoom()
    {
        ShowIf(bPutRecord, RecordOnTheTurntable);
        ShowIf(bPutHundle, CrankFitted);
    }

    private void ShowPiano()
    {
        ShowInCloseUpIf(bPianoGimmikOK, "bg_idol2_zmpiano2", Pouch);
        ShowIf(!bPianoGimmikOK, PianoTopShut);
    }

    private IEnumerable<Delay> scPianoGimmikKaijyo() => LockOpening(() =>
    {
        // setPianoGimmik has raised bPianoGimmikOK by now, so this draws the open piano with the
        // pouch in it.
        ShowPiano();
        Talk("SA_bg_idol2_zmpiano");
    });
}
