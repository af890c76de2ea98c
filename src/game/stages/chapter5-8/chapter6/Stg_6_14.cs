namespace Corvale.Game.Stages;

/// <summary>Osoto's diary lies among the ribs, and its last page tells how to turn the wall.</summary>
public sealed class Stg_6_14 : AnnexCellar
{
    private const string Wall = "bg_osotodark1_kabe1";
    private const string Diary = "item_oosotodiary";
    private const string DiaryInHole = "bg_osotodark2_zmbone_diary";

    private const string Stretcher = "tap_bg_osotodark2_stretcher";
    private const string PillowsUncovered = "bg_osotodark2_uncovered";

    private const string LastNotebookTalk = $"SE_{RaisedShelf}";
    private const string DiaryPages = "bg_osotodark2_zmdiary";

    private bool bCoveredAgain;

    protected override void DressWorkroom()
    {
        base.DressWorkroom();
        Show(Wall);
    }

    // The sheet lies turned back from the pillows, as the last stage left it, until she lays it over them again.
    protected override void DressBoneRoom()
    {
        base.DressBoneRoom();
        ShowIf(!bCoveredAgain, PillowsUncovered);
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == $"SE_{Stretcher}" && FirstTime(ref bCoveredAgain))
        {
            Hide(PillowsUncovered);
        }
        else if (mCommand == LastNotebookTalk)
        {
            EndTalkCloseUp();
        }
    }

    // Once she has taken the diary, the hole shows only ribs. The other close-ups have no diary to dress.
    protected override void vir_setBgZmOpt(string strZoomName)
    {
        if (strZoomName == HoleInBones)
        {
            ShowInCloseUpIf(!HasFound(Diary), DiaryInHole);
        }
    }

    protected override void vir_TapItemGet(string strTargetTag)
    {
        if (strTargetTag == $"SA_{HoleInBones}")
        {
            HideInCloseUp(DiaryInHole);
        }
    }

    protected override bool StopsSkip(string tag) => tag == "CU1";

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        // The last notebook on the raised shelf, held up while its last line is read.
        if (mSearchCommand == LastNotebookTalk)
        {
            BeginTalkCloseUp("bg_osotodark1_zmnotebook", "bg_osotodark1_zmnotebook_last");
        }
        // Her diary is held open while it is read, and turned to its last page for the note about the wall.
        else if (mSearchCommand == $"SA_{Diary}")
        {
            BeginTalkCloseUp(DiaryPages);
        }
        else if (mSearchCommand == "CUZM1")
        {
            ShowInCloseUp($"{DiaryPages}_last");
        }
        else if (mSearchCommand == "CU1")
        {
            HoldTalkFor(Fade(TurnedWall, from: 0, to: 1, seconds: 1, delay: 0.5f), AmFinish_kabe2);
        }
    }

    private void AmFinish_kabe2() => Hide(Wall);
}
