namespace Corvale.Game.Stages;

// The five hearings of the gambler. The last one to end, won or lost, decides which bad end he is given.

/// <summary>A hearing of the man who has no name yet. Either of the two papers breaks his story.</summary>
public abstract class NamelessHearing() : Hearing(GamblerSuite.Iou, GamblerSuite.Notice)
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(GamblerSuite.CardRoom, GamblerSuite.CutDeck);

    protected override void vir_FinishSaveData() => PPManager.instance.SetInt(PPKey.GamblerEnd, 0, true);
}

public sealed class Stg_2_11 : NamelessHearing
{
    protected override bool OpensTheCase => true;

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(GamblerSuite.CardRoom, "bg_gambler3_racingpicture1", "bg_gambler3_papers", GamblerSuite.CutDeck);
}

public sealed class Stg_2_12 : NamelessHearing;

public sealed class Stg_2_13 : NamelessHearing;

/// <summary>A hearing in the sitting room, under the photograph of his shop.</summary>
public abstract class AndoHearing(params string[] evidence) : Hearing(evidence)
{
    protected const string Photograph = "bg_gambler1_zmgamblerpic";

    // The safe is as the bolt cutter left it, its plate fitted and its door off the latch; the marquetry box as she left it,
    // empty; the rack keeps only its old bill.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(GamblerSuite.SittingRoom, GamblerSuite.WineBottle, Photograph, "bg_gambler1_woodbox2", "bg_gambler1_safeplated",
            "bg_gambler1_safeajar", GamblerSuite.SecretBox, GamblerSuite.EmptiedSecretBox, GamblerSuite.Rack);
}

/// <summary>She takes the photograph down from the wall, and lifts the tag that hangs over his name.</summary>
public sealed class Stg_2_14 : AndoHearing
{
    private bool isPhotographDown;

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        TakeDownPhotograph();
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc02", Photograph);
        if (strTargetCommand == "CustomizeFunc00")
        {
            isPhotographDown = true;
            TakeDownPhotograph();
        }
        if (strTargetCommand == "CustomizeFunc01")
        {
            HideInCloseUp($"{Photograph}_tag");
        }
    }

    // Once it lies on the table before him, the wall keeps only its nail.
    private void TakeDownPhotograph()
    {
        if (isPhotographDown && IsIn(GamblerSuite.SittingRoom))
        {
            Hide(Photograph);
            Show("bg_gambler1_photogone", "bg_gambler1_photoontable");
        }
    }
}

/// <summary>The one thing that he disowns is the coral. The money is near enough to get an answer of its own.</summary>
public sealed class Stg_2_15 : AndoHearing
{
    private const string SandFall = "bg_gambler1_sandfall";
    private const string Whirl = "bg_gambler1_sandwhirl";

    // The ceiling that gave way at the end of the last hearing still pours; when the floor tilts, the heap whirls. The
    // photograph of his shop still lies on the table where she laid it.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(GamblerSuite.SittingRoom, SandFall, "bg_gambler1_photogone", "bg_gambler1_photoontable");
        if (IsIn(GamblerSuite.SittingRoom))
        {
            Hide(Photograph);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", Whirl);

    protected override void setTeijiItem1(string presented) =>
        Judge(presented, ["item_coral"], wrong: presented == GamblerSuite.Money ? "TeijiWrong_item_money" : "TeijiWrong");

    protected override void vir_FinishSaveData() => PPManager.instance.SetInt(PPKey.GamblerEnd, 1, true);
}
