/*
 * Handles the two puzzles of this search that are worked by buttons in a close-up. Presses on the
 * nine cases go through ctrlninecasegimik until the pattern matches, and then a coroutine shows
 * the drawer with the pen. On the mahjong table selectHai raises one tile and chkTrueHai judges
 * it; the right one starts a coroutine whose talk follows after a second. The flags set here are
 * read by the other half of the class when it builds rooms and close-ups.
 */
using System.Globalization;

namespace Corvale.Game.Stages;

// The nine cases, which want the scratch card's winning squares, and the mahjong table, which wants the west wind.
public sealed partial class Stg_2_8
{
    private const string NineCases = "bg_gambler3_zmninecase";
    private const string NineCaseDrawer = "bg_gambler3_zmninecase_open";
    /// <summary>
    /// One character per case, counted from 1, with '1' for an open door: cases 1, 3, 4, 8 and 9.
    /// </summary>
    private const string WinningSquares = "101100011";
    private const string Mahjong = "bg_gambler2_zmmahjong";
    private const string West = "sya";
    private const string OpenTable = "bg_gambler2_mahjongopen";

    private bool bNineCaseGimik;
    private bool bMahjangTap;
    private bool bOpenTaku;
    private string strNowSelectHai = "";

    public void ctrlninecasegimik(string number)
    {
        if (bNineCaseGimik)
        {
            return;
        }

        PlaySE("kati");
        // The number must be numeric text, or int.Parse throws.
        bNineCaseGimik = Flip(int.Parse(number, CultureInfo.InvariantCulture), WinningSquares, OpenDoorOf);
        if (bNineCaseGimik)
        {
            Run(scNineCaseGimik());
        }
    }

    public void selectHai(string tile)
    {
        // Tiles respond only after the table's first tap has set bMahjangTap, and no longer once
        // it is open. The earlier tile goes back first, so just one stays raised.
        if (bMahjangTap && !bOpenTaku)
        {
            PutTileBack();
            strNowSelectHai = tile;
            ShowInCloseUp($"{tile}/on", "select");
        }
    }

    public void chkTrueHai()
    {
        PlaySE("button");
        // Compare before PutTileBack, which clears the choice. Confirming with no tile raised
        // counts as a wrong answer.
        bOpenTaku = strNowSelectHai == West;
        PutTileBack();
        if (bOpenTaku)
        {
            Run(scOpenMarjanTaku());
        }
        else
        {
            Talk($"SE3_{Mahjong}");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "aita")
        {
            ShowMahjongDrawer();
            Show(OpenTable);
        }
        else if (strTargetCommand == "Hooked")
        {
            HideInCloseUp(LineSinking);
            ShowInCloseUp(LineHooked);
        }
    }

    private static string OpenDoorOf(int number) => $"{number}/img";

    private void setMakeAfterNineCase()
    {
        foreach (var (index, square) in WinningSquares.Index())
        {
            // The index starts at 0 and the doors at 1, hence the + 1: index 2 opens door 3.
            ShowInCloseUpIf(square == '1', OpenDoorOf(index + 1));
        }
    }

    private IEnumerable<Delay> scNineCaseGimik() => LockOpening(() => ShowInCloseUp(NineCaseDrawer, Pen));

    private void PutTileBack()
    {
        if (strNowSelectHai.Length > 0)
        {
            HideInCloseUp($"{strNowSelectHai}/on", "select");
            strNowSelectHai = "";
        }
    }

    /// <summary>
    /// Serves both the opening of the close-up and the "aita" command, so the west tile and the
    /// drawer with the IOU never show together.
    /// </summary>
    private void ShowMahjongDrawer()
    {
        ShowInCloseUpIf(bOpenTaku, "bg_gambler2_zmmahjong_open", Iou);
        ShowInCloseUpIf(!bOpenTaku, West);
    }

    private IEnumerable<Delay> scOpenMarjanTaku()
    {
        TapNG();
        HideInCloseUp(West);
        yield return Delay.Seconds(1);
        Talk($"SA3_{Mahjong}");
    }
}
