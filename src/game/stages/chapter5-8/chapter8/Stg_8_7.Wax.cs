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
    private const string Match = "item_match";
    private const string LitMatch = "item_match2";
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
        else if (CombinesAlone(Match))
        {
            PlaySE("matti");
            Make(LitMatch, from: [Match], silent: true);
        }
        else if (Combines(Beaker, Wax))
        {
            Make(FilledBeaker, from: [Beaker, Wax], silent: true);
        }
    }

    private void ShowLabTable()
    {
        ShowInCloseUp(Match);
        ShowInCloseUpIf(bBeaker1 && !bFire, BeakerOnTable);
        ShowInCloseUpIf(bFire, Flame, MeltedWax);
    }

    private bool TapLabTable()
    {
        if (Spend(FilledBeaker))
        {
            bBeaker1 = true;
            ShowLabTable();
            return Talk("SE13");
        }

        if (bBeaker1 && goBgZm.Exists() && Spend(LitMatch))
        {
            Run(scBeakerGimmik(goBgZm));
            return true;
        }

        return Item_SelectCheck(LitMatch) && Talk($"SE_{LabTable}2");
    }

    private IEnumerable<Delay> scBeakerGimmik(Node table)
    {
        TapNG();
        PlaySE("get");
        setEffect("f");
        bFire = true;
        ShowInCloseUp(Flame, MeltedWax);
        table.Child(BeakerOnTable).Play(new AlphaTween { From = 1, To = 0 });
        table.Child(MeltedWax).Play(new AlphaTween());
        yield return Delay.Seconds(1);
        ShowLabTable();
        Talk("SE10");
    }
}
