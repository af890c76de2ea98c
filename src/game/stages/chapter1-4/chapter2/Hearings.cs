namespace Corvale.Game.Stages;

// The five hearings of the gambler. The last one to end, won or lost, decides which bad end he is given.

/// <summary>A hearing of the man who has no name yet. Either of the two papers breaks his story.</summary>
public abstract class NamelessHearing : GamblerSuite
{
    protected override void vir_Start() => setPowerGauge();

    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum) =>
        Judge(strTargetSelectItem, Iou, Notice);

    protected override void vir_FinishSaveData() => PPManager.instance.SetInt(PPKey.GamblerEnd, 0, true);
}

public sealed class Stg_2_11 : NamelessHearing
{
    // The first hearing brings in a full gauge with its opening rows.
    protected override void vir_Start() { }

    protected override void setObjOpteBg(string strTargetBg) => Show("bg_gambler3_racingpicture1");
}

public sealed class Stg_2_12 : NamelessHearing;

public sealed class Stg_2_13 : NamelessHearing;

/// <summary>A hearing in the sitting room, under the photograph of his shop.</summary>
public abstract class AndoHearing : GamblerSuite
{
    protected const string Photograph = "bg_gambler1_zmgamblerpic";

    protected override void vir_Start() => setPowerGauge();

    protected override void setObjOpteBg(string strTargetBg) =>
        Show("bg_gambler1_winebottle", Photograph, "bg_gambler1_woodbox2");
}

/// <summary>She holds up the photograph, and lifts the tag that hangs over his name.</summary>
public sealed class Stg_2_14 : AndoHearing
{
    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc00":
                BeginTalkCloseUp(Photograph);
                break;
            case "CustomizeFunc01":
                HideInCloseUp($"{Photograph}_tag");
                break;
            case "CustomizeFunc02":
                EndTalkCloseUp();
                break;
        }
    }
}

/// <summary>The one thing that he disowns is the coral. The money is near enough to get an answer of its own.</summary>
public sealed class Stg_2_15 : AndoHearing
{
    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum)
    {
        if (strTargetSelectItem == Money)
        {
            Answer($"TeijiWrong_{Money}");
        }
        else
        {
            Judge(strTargetSelectItem, "item_coral");
        }
    }

    protected override void vir_FinishSaveData() => PPManager.instance.SetInt(PPKey.GamblerEnd, 1, true);
}
