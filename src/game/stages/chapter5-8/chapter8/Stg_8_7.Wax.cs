namespace Corvale.Game.Stages;

// Making the crest: the wax goes in the beaker, the beaker on the flame, and what melts into the mould.
public sealed partial class Stg_8_7
{
    private const string LabTable = "bg_waitroom1_zmjikkenndai";
    private const string BeakerOnTable = $"{LabTable}_beaker1";
    private const string Flame = $"{LabTable}_hi";
    private const string Wax = "item_glowingwax";
    private const string Beaker = "item_beaker";
    private const string FilledBeaker = "item_beaker2";
    private const string MeltedWax = "item_beaker3";
    private const string Mould = "item_kanagata";
    private const string Crest = "item_crestwax";

    private bool bActiveJikkendai;
    private bool bBeaker1;
    private bool bFire;

    public override void setItemGousei()
    {
        if (Combines(Mould, MeltedWax))
        {
            RemoveItemInSearchBar(Mould);
            RemoveItemInSearchBar(MeltedWax);
            resetBgZm();
            Talk("SA11");
            bCloseNonText = true;
        }

        StrikeMatch();
        Recipe(FilledBeaker, from: [Beaker, Wax], silent: true);
    }

    private void ShowLabTable()
    {
        ShowInCloseUp(Match);
        ShowInCloseUpIf(bBeaker1 && !bFire, BeakerOnTable);
        ShowInCloseUpIf(bFire, MeltedWax);

        // She blows the lamp out as she takes the melted wax off it: no flame burns on an empty stand in this house.
        ShowInCloseUpIf(bFire && !HasFound(MeltedWax), Flame);
    }

    private bool TapLabTable()
    {
        if (Spend(FilledBeaker))
        {
            bBeaker1 = true;
            ShowLabTable();
            return Talk("SE13");
        }

        if (bBeaker1 && Spend(LitMatch))
        {
            return Begin(scBeakerGimmik());
        }

        return Item_SelectCheck(LitMatch) && Talk($"SE_{LabTable}2");
    }

    private IEnumerable<Delay> scBeakerGimmik()
    {
        TapNG();
        PlaySE("get");
        setEffect("f");
        bFire = true;
        ShowInCloseUp(Flame);
        FadeInCloseUp(BeakerOnTable, from: 1, to: 0, seconds: 1);
        FadeInCloseUp(MeltedWax, from: 0, to: 1, seconds: 1);
        yield return Delay.Seconds(1);
        ShowLabTable();
        Talk("SE10");
    }
}
