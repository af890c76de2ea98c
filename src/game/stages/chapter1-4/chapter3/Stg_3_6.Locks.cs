using System.Globalization;

namespace Corvale.Game.Stages;

// The closet, the plate in the floor and the stone box. The codes of the two dials are in their close-ups' templates.
public sealed partial class Stg_3_6
{
    private const string ClosetDial = "bg_osoto1_zmdial";
    private const string ClosetDialSet = "bg_osoto1_dialset";
    private const string LidOpen = "bg_osoto3_lidopen";
    private const string FloorPlate = "bg_osoto3_zmironplate";
    private const string FloorDial = "bg_osoto3_zmironplatedial";
    private const string StoneBox = "bg_osoto3_zmstonebox";

    private const string DogStone = "item_dogstone";
    private const string CatStone = "item_catstone";
    private const string BirdStone = "item_birdstone";

    // The stained glass, turned until its moon lies where the box has its own.
    private const string StonePattern = "230" + "000" + "010";

    private static readonly string[] Stones = [DogStone, CatStone, BirdStone];

    private bool bDaiyaruGimmik;
    private bool bYukaGimmik;
    private bool bStoneGimik;

    // The nine cells in reading order, each the code of the stone that lies in it.
    private string strStoneGimikAns = "000000000";

    /// <summary>Lays the selected stone in a cell. A stone that lies there already takes the tap itself.</summary>
    public void ctrlStoneGimik(string cell)
    {
        if (bStoneGimik || Stones.FirstOrDefault(Item_SelectCheck) is not { } stone)
        {
            return;
        }

        PlaySE("kati");
        useItemAfterDestroy();
        SetCell(cell, stone);
        chkNineCaseGimik();
    }

    /// <summary>Takes a stone back.</summary>
    /// <param name="args">The cell, and the stone that lies in it.</param>
    public void getStoneGimik(string[] args)
    {
        if (!bStoneGimik && args is [var cell, var stone])
        {
            SetCell(cell, "");
            bCloseNonText = true;
            ctrlGetItem(stone);
        }
    }

    private static char chkStoneKaid(string item) => (char)('1' + Stones.IndexOf(item));

    private void SetCell(string cell, string stone)
    {
        var number = int.Parse(cell, CultureInfo.InvariantCulture);
        strStoneGimikAns = setStatusChage(strStoneGimikAns, number, $"{chkStoneKaid(stone)}");
        DressStoneBox();
    }

    private void chkNineCaseGimik()
    {
        if (strStoneGimikAns == StonePattern)
        {
            Run(scStoneGimik());
        }
    }

    private IEnumerable<Delay> scStoneGimik() => LockOpening(() =>
    {
        bStoneGimik = true;
        PlaySE("tana");
        DressStoneBox();
    });

    private void DressStoneBox()
    {
        foreach (var (index, code) in strStoneGimikAns.Index())
        {
            ShowInCloseUpIf(code != '0', $"{index + 1}/img");
            Array.ForEach(Stones, stone => ShowInCloseUpIf(code == chkStoneKaid(stone), $"{index + 1}/{stone}"));
        }

        ShowInCloseUpIf(bStoneGimik, $"{StoneBox}_open", ExamResult, SchoolCard);
    }

    private bool ShowCloset()
    {
        HideInCloseUp(ClosetDial);
        ShowInCloseUp("bg_osoto1_zmcloset", Umbrella);
        // The room's closet stands open too, what is left of its dial keeping the figures that opened it.
        Show(ClosetDialSet, ClosetOpen);
        return true;
    }

    // The lid stands open in the room too, from the moment its dial turns.
    private bool OpenLid()
    {
        Show(LidOpen);
        return Talk("SE2_bg_osoto3_zmplate_gimmick");
    }

    private bool FindNamePlate()
    {
        bCloseNonText = true;
        return Talk($"SA_{FloorPlate}1");
    }

    private IEnumerable<Delay> scOpenIronPlate()
    {
        yield return Delay.Seconds(0.5f);
        setBgZm(FloorPlate);
    }
}
