namespace Corvale.Game.Stages;

/// <summary>The couple's unscripted act on the train, which ends when they get off bickering.</summary>
public sealed class SS4 : StageBase
{
    // The far door opens on the platform; she has found her shoes, he his ticket, and the near bench is left empty.
    // The wastebasket stands empty until he tears the first sheet.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc02", "wastebasket/wastebasketPaper");
        ShowAt(strTargetCommand, "CustomizeFunc01", "farDoorOpen");
        HideAt(strTargetCommand, "CustomizeFunc00", "bg_train_kyoko", "bg_train_tooru", "bg_train_shoes");
    }
}
