namespace Corvale.Game.Stages;

/// <summary>Osoto's diary lies among the ribs, and its last page tells how to turn the wall.</summary>
public sealed class Stg_6_14 : AnnexCellar
{
    private const string Wall = "bg_osotodark1_kabe1";
    private const string Diary = "item_oosotodiary";
    private const string DiaryInHole = "bg_osotodark2_zmbone_diary";

    protected override void DressWorkroom()
    {
        base.DressWorkroom();
        Show(Wall);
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
        if (mSearchCommand == "CU1")
        {
            HoldTalkFor(Fade(TurnedWall, from: 0, to: 1, seconds: 1, delay: 0.5f), AmFinish_kabe2);
        }
    }

    private void AmFinish_kabe2() => Hide(Wall);
}
