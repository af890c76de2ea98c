namespace Corvale.Game.Stages;

// The stages of chapter 7 that their talk tables tell alone.

/// <summary>The morning he is gone: the desk is empty under a morning sky.</summary>
public sealed class Stg_7_0 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.LobbyMorning);
}

public sealed class Stg_7_5 : StageBase;

public sealed class Stg_7_14 : CollarInTheRainRoom;

public sealed class Stg_7_20 : CollarInTheRainRoom
{
    protected override bool AfterTheFall => true;
}

public sealed class Stg_7_23 : StageBase;

/// <summary>The tea was drugged; Atori sleeps on her trolley in the corridor, under Osoto's raincoat, until she is woken.</summary>
public sealed class Stg_7_24 : EveningInTheRainRoom
{
    private const string Asleep = "bg_corridor_atoriasleep";

    protected override bool AfterTheFall => true;

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn("bg_corridor", Asleep);
    }

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", Asleep);
}

public sealed class Stg_7_26 : StageBase;

public sealed class Stg_7_31 : StageBase;
