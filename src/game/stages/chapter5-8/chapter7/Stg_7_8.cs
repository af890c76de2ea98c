namespace Corvale.Game.Stages;

/// <summary>The second note is in the dining room's clock.</summary>
public sealed class Stg_7_8 : StageBase
{
    private const string Clock = "bg_dining_zmwallclock";
    private const string OpenDoor = "bg_dining_zmwallclock_open";
    private const string OpenInTheRoom = "bg_dining_clockopen";
    private const string Note = "item_message2";

    // Once pushed, the glass door stays open for whoever looks again.
    private bool isClockOpen;

    protected override void vir_Start() => bMoveInPossible = true;

    // Thursday evening: the window keeps the house's dusk.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(House.Dining, Clock, FailingHouse.Chopsticks, InTheDining.Dusk);
        if (IsIn(House.Dining))
        {
            ShowIf(isClockOpen, OpenInTheRoom);
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        if (strZoomName == Clock && isClockOpen)
        {
            ShowInCloseUp(OpenDoor);
            ShowInCloseUpIf(!HasFound(Note), Note);
        }
    }

    protected override bool chkSpecialAction(string strTargetName) =>
        strTargetName == Clock && isClockOpen && Talk($"SE2_{Clock}");

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            isClockOpen = true;
            ShowInCloseUp(OpenDoor, Note);
            Show(OpenInTheRoom);
        }
    }
}
