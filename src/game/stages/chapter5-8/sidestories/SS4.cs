namespace Corvale.Game.Stages;

/// <summary>The couple's unscripted act on the train, which ends when they get off bickering.</summary>
public sealed class SS4 : StageBase
{
    // The far door opens on the platform with her shoes back on her feet, and the near bench is left empty.
    // The wastebasket stands empty until he tears the first sheet.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc02", "wastebasket/wastebasketPaper");
        ShowAt(strTargetCommand, "CustomizeFunc01", "farDoorOpen", "bg_train_kyoko_shoes");
        HideAt(strTargetCommand, "CustomizeFunc01", "bg_train_shoes");
        HideAt(strTargetCommand, "CustomizeFunc00", "bg_train_kyoko", "bg_train_kyoko_shoes", "bg_train_tooru");
    }
}
