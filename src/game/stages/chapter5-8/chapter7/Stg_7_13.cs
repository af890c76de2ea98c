namespace Corvale.Game.Stages;

/// <summary>The doll's mend. The closet stands open as the doll left it until she puts it back to bed, and the chest as the pistol left it.</summary>
public sealed class Stg_7_13 : StageBase
{
    private const string TurnedSleeve = "bg_manager1_zmdoll_knot";
    private const string DollInBed = "bg_manager1_dollabed";

    private bool isDollPutAway;
    private bool isDollHeld;

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(Stg_7_12.Room, isDollPutAway
            ? [Stg_7_12.OpenedChest, .. Stg_7_12.OpenedInRoom]
            : [Stg_7_12.OpenedChest, Stg_7_12.OpenedCloset, .. Stg_7_12.OpenedInRoom]);

        // The doll still stands where it slid out of the closet, until she picks it up.
        if (!isDollHeld && IsIn(Stg_7_12.Room))
        {
            Show(Stg_7_12.Doll);
            goBackground!.Child(Stg_7_12.Doll).Get<PositionTween>().Enabled = false;
        }
    }

    // The first line lifts the doll from the floor, so it is in her arms from then on.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == "SA1")
        {
            HoldDoll();
        }
    }

    // She holds the doll up to price its mend, turns the sleeve back to see how it was tied off, puts it to bed, and then
    // slides the closet shut.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc01":
                ShowInCloseUp(TurnedSleeve);
                break;
            // Her answers are chosen with the doll still in her arms: the question lets the close-up go, so hold it up again.
            case "Mother" or "Myself" or "Other":
                HoldDoll();
                ShowInCloseUp(TurnedSleeve);
                break;
            case "CustomizeFunc02":
                EndTalkCloseUp();
                Show(DollInBed);
                break;
            case "EN":
                isDollPutAway = true;
                Hide(Stg_7_12.OpenedCloset, DollInBed);
                break;
        }
    }

    private void HoldDoll()
    {
        isDollHeld = true;
        Hide(Stg_7_12.Doll);
        BeginTalkCloseUp(Stg_7_12.DollCloseUp);
        HideInCloseUp(Stg_7_12.ChestKey);
    }
}
