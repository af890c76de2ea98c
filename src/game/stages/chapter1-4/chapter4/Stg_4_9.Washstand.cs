/*
 * Keeps two puzzles, the wheel positions in iKeyAry and the coasters in strSetHole, each ending in
 * a flag that is not cleared once set. A tap changes the state, redraws the close-up and tests for
 * the solution; the right letters pull the drawer out, and the right coasters open the heart
 * cabinet. DressBathroom reads the same flags, so the room agrees with the close-up.
 * RestoreKanaDrawer has to run before a wheel is turned, because iKeyAry is empty until then.
 */
namespace Corvale.Game.Stages;

// The washstand's two locks: the drawer of five letters, and the basin's four holes for coasters.
public sealed partial class Stg_4_9
{
    private const string KanaDrawer = "bg_couple3_zmhikidashi";
    private const string Basin = "bg_couple3_zmsenmendai";
    private const string HeartCabinetOpen = "bg_couple3_heartopen";

    // The washstand's drawer in the room, as the close-up leaves it.
    private const string OpenDrawerInRoom = "bg_couple3_draweropen";
    private const string HandleInDrawer = "bg_couple3_drawerhandle";
    private const string NotebookInDrawer = "bg_couple3_drawerdiary";
    private const string GlovesInCabinet = "bg_couple3_heartgloves";
    private const string Notebook = "item_simplenotebook";
    private const string GolfCoaster = "item_golfcoaster";
    private const string WineCoaster = "item_winecoaster";
    private const string StarCoaster = "item_starcoaster";
    private const string HeartCoaster = "item_heartcoaster";

    private static readonly string[] strKigoName = ["yu", "ru", "sa", "na", "i"];
    /// <summary>
    /// Values count from 1 and are lowered by one to index strKigoName, so this order reads yu, ru,
    /// sa, na, i.
    /// </summary>
    private static readonly int[] iKeyCorrectAry = [1, 2, 3, 4, 5];
    private static readonly string[] Coasters = [GolfCoaster, WineCoaster, StarCoaster, HeartCoaster];

    private readonly string[] strSetHole = ["", "", "", ""];
    private int[] iKeyAry = [];
    private bool bOpenSinkHikidashi;
    private bool bSinkDrawerPulledOut;
    private bool bHoleBoxOpen;

    /// <summary>
    /// The first two holes need the golf and wine coasters in either order: wine then golf counts
    /// 2, star then golf counts 1.
    /// </summary>
    private int iManHoleAddNo => strSetHole[..2].Count(coaster => coaster is GolfCoaster or WineCoaster);

    private int iWomanHoleAddNo => strSetHole[2..].Count(coaster => coaster is StarCoaster or HeartCoaster);

    public void openSinkHikidashiCtrl(string wheel)
    {
        if (bOpenSinkHikidashi)
        {
            return;
        }

        StepWheel(iKeyAry, wheel, highest: 5);
        changeKeySpriteName();
        bOpenSinkHikidashi = iKeyAry.SequenceEqual(iKeyCorrectAry);
        if (bOpenSinkHikidashi)
        {
            bSinkDrawerPulledOut = true;
            Run(sc_openHikidashi());
        }
    }

    /// <summary>Opens or shuts the unlocked drawer. It stays open while anything lies in it.</summary>
    public void openZmHikidashi_sink()
    {
        if (HasFound(Handle, Notebook))
        {
            TurnOver(goBgZm, "bg_Img_correct", "button");
            // TurnOver flips the picture, so the result is read back: a second tap records the
            // drawer as shut before the room is redrawn.
            bSinkDrawerPulledOut = goBgZm!.Child("bg_Img_correct").Shown;
            DressBathroom();
        }
    }

    /// <summary>Takes a hole's coaster back, or sets the selected one in it. Any coaster fits any hole.</summary>
    public void holeBoxCtrl(string hole)
    {
        if (bHoleBoxOpen)
        {
            return;
        }

        if (strSetHole[IndexOf(hole)] is not "" and var lying)
        {
            strSetHole[IndexOf(hole)] = "";
            bCloseNonText = true;
            ctrlGetItemZmBg(lying);
        }
        else if (Array.Find(Coasters, Spend) is { } selected)
        {
            // Spend is both the test and the act of using the coaster up. The search stops at the
            // first success, so one tap sets at most one.
            PlaySE("button");
            strSetHole[IndexOf(hole)] = selected;
        }
        else
        {
            Talk("SE_tap_bg_couple3_zmsenmendai");
        }

        // Tested after a coaster is set or taken back. Once true, the early return above keeps the
        // holes from changing again.
        bHoleBoxOpen = iManHoleAddNo == 2 && iWomanHoleAddNo == 2;
        initZmHoleBox();
        if (bHoleBoxOpen)
        {
            Show(HeartCabinetOpen, GlovesInCabinet);
            SetEffectFlash();
            Talk("SA2_tap_bg_couple3_zmsenmendai");
        }
    }

    private void RestoreKanaDrawer()
    {
        if (!bOpenSinkHikidashi)
        {
            // A drawer still locked starts over at each close-up, showing na, i, yu, sa, ru. Once
            // solved, this is skipped and the wheels keep the answer.
            iKeyAry = [4, 5, 1, 3, 2];
        }

        changeKeySpriteName();
        ShowInCloseUpIf(bOpenSinkHikidashi, "Tap_Open");
        ShowInCloseUpIf(bOpenSinkHikidashi && !HasFound(Handle, Notebook), "bg_Img_correct", Handle, Notebook);
    }

    private void changeKeySpriteName()
    {
        foreach (var (index, value) in iKeyAry.Index())
        {
            ShowPicture($"bg_Img/No/{index + 1}", $"{KanaDrawer}_{strKigoName[value - 1]}");
        }
    }

    // The drawer's close-up goes back to the room, so that the word coming up on the mirror is in sight while it is read.
    private IEnumerable<Delay> sc_openHikidashi() => LockOpeningAfter(0.8f, () =>
    {
        resetBgZm();
        DressBathroom();
        Talk("SA2_tap_bg_couple3_zmhikidashi");
    });

    private void initZmHoleBox()
    {
        foreach (var (index, coaster) in strSetHole.Index())
        {
            ShowInCloseUpIf(coaster.Length > 0, $"{index + 1}/coaster");
            if (coaster.Length > 0)
            {
                ShowPicture($"{index + 1}/coaster", $"{Basin}_{coaster}");
            }
        }

        ShowInCloseUpIf(bHoleBoxOpen, "bg_Img_correct");
        ShowInCloseUpIf(!HasFound(Gloves), "bg_Img_correct/gloves");
    }
}
