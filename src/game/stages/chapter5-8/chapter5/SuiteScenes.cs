namespace Corvale.Game.Stages;

// The talks of chapter 5 whose scripts only set the scene.

/// <summary>The heap in the shed loses its sheets.</summary>
public sealed class Stg_5_0 : StageBase
{
    private const string Sheets = "bg_barshed_sheets";

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_barshed")
        {
            Show(Sheets);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            Hide(Sheets);
            Chain("SA2");
        }
    }
}

public sealed class Stg_5_6 : IdolStage
{
    protected override string[] Scenery => [Litter, Costume];
}

public sealed class Stg_5_8 : IdolStage;

/// <summary>The score is held up while its breath marks are read.</summary>
public sealed class Stg_5_12 : IdolStage
{
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomFunc00")
        {
            BeginTalkCloseUp(Score);
        }
        else if (strTargetCommand == "CustomFunc01")
        {
            EndTalkCloseUp();
        }
    }
}

public sealed class Stg_5_29 : IdolStage
{
    protected override string[] Scenery => [Wreckage, KanekoOnTheFloor];

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        if (strTargetBg == strViewChangeBgName2)
        {
            Show(KanekoBehindThePiano);
        }
    }
}

/// <summary>Kaneko gets to her feet, whether or not Haru's words have been passed on.</summary>
public sealed class Stg_5_30 : IdolStage
{
    protected override string[] Scenery => [KanekoOnTheFloor, Wreckage];

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SG")
        {
            Hide(KanekoOnTheFloor);
            Chain("SA2");
        }
    }
}

public sealed class Stg_5_35 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_dining")
        {
            Show("bg_dining_kanekono");
        }
    }
}

/// <summary>The wrecked suite is spotless by morning.</summary>
public sealed class Stg_5_38 : IdolStage
{
    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        if (strNextCommand == "CustomizeFunc01")
        {
            Hide(Wreckage);
            Show("bg_idol1_normal");
        }
    }
}
