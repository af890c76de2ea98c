namespace Corvale.Game.Stages;

/// <summary>
/// Osoto reads six people from the file. The cat can be shown too, and does not count. At the end she is left looking at
/// the porter's photograph on the cloth, and turns it face down.
/// </summary>
public sealed class Stg_4_6 : StageBase
{
    private const string Photo = "bg_dining_atoriphoto";
    private const string PhotoDown = "bg_dining_atoriphotodown";

    private static readonly string[] People =
        ["chara_kyoko", "chara_touru", "chara_shihainin", "chara_menou", "chara_atori", "chara_ruri"];

    private static readonly string[] Required = ["Talk1", .. People.Select(person => PresentTag("chara_06_oosoto", person))];

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Dining, InTheDining.Night, InTheDining.Inventory);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", Photo);
        HideAt(strTargetCommand, "CustomizeFunc01", Photo);
        ShowAt(strTargetCommand, "CustomizeFunc01", PhotoDown);
    }

    protected override Topics TopicsOf(string character) => new(Menu: 28, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Osoto, House.Dining);
        }
        else if (Completes(mCommand, Required))
        {
            CloseTopics("SA2");
        }
    }
}
