namespace Corvale.Game.Stages;

/// <summary>Osoto's diary lies among the ribs, and its last page tells how to turn the wall.</summary>
public sealed class Stg_6_14 : AnnexCellar
{
    private const string Wall = "bg_osotodark1_kabe1";

    protected override void DressWorkroom()
    {
        base.DressWorkroom();
        Show(Wall);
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
