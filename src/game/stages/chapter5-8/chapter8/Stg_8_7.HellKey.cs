namespace Corvale.Game.Stages;

// Kiriko's puzzle, once its lock is solved, falls to the floor and bursts.
public sealed partial class Stg_8_7
{
    private const string Floor = "bg_waitroom1_zmyukasita";
    private const string FloorHole = "bg_waitroom1_tilehole";

    private bool bAnimationStart;

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == KirikosGift.HellKey)
        {
            Carry(strTargetNam);
            EndTalkCloseUp();
        }

        // The lamp goes out as the melted wax is lifted off it.
        if (strTargetNam == MeltedWax)
        {
            HideInCloseUp(Flame);
        }

        return false;
    }

    protected override void destroyZmItemOpt()
    {
        if (bAnimationStart && HasFound(KirikosGift.HellKey))
        {
            bAnimationStart = bFileMenuPush = false;
            ShowFloor();
            openFooterMenu(["Search", ""]);
        }
    }

    private void ShowHole() => ShowInCloseUp($"{Floor}3");

    // The odd tile shows in the room once the puzzle is open, and the hole in it once the box has burst there.
    private void ShowFloor()
    {
        ShowIf(GC_ItemManager.bPuzzleOpen, Floor);
        ShowIf(HasFound(KirikosGift.HellKey), FloorHole);
    }

    private IEnumerable<Delay> scHellKeyAnimation()
    {
        TapNG();
        bAnimationStart = true;
        PlaySE("puzzlebreak");
        ShowInCloseUp($"{Floor}_puzzle2");
        yield return Delay.Seconds(0.7f);
        ShowInCloseUp($"{Floor}_puzzle3");
        setEffect("f");
        yield return Delay.Seconds(0.5f);
        ShowInCloseUp($"{Floor}_puzzle4");
        yield return Delay.Seconds(0.3f);
        HideInCloseUp(Floor);
        ShowHole();
        ShowInCloseUp(KirikosGift.HellKey);
        yield return Delay.Seconds(0.2f);
        bCloseNonText = true;
        Talk("SA12");
    }
}
