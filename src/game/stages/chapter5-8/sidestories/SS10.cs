namespace Corvale.Game.Stages;

/// <summary>
/// Ruri's day with the lunch truck, which comes and goes at the rows whose tags begin "truck_on" and "truck_off".
/// </summary>
public sealed class SS10 : StageBase
{
    private const string Truck = "bg_ruri_truck";
    private const string OpenForTheDay = "truck_on2";
    private const string SoldOut = "CustomizeFunc00";
    private const string Paid = "CustomizeFunc01";
    private const string ClimbsDown = "CustomizeFunc02";

    private bool truckInTheYard;

    // The truck stays where it stopped while she is in the kitchen, and is there again when the yard comes back.
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (IsIn("bg_yard"))
        {
            ShowIf(truckInTheYard, Truck);
        }
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand.StartsWith("truck_on", StringComparison.Ordinal))
        {
            truckInTheYard = true;
            Show(Truck);
        }

        // When the rice is cooked she lifts the awning: the shutter goes up and the pots steam, until she has sold out and washed up.
        if (mSearchCommand is OpenForTheDay or SoldOut)
        {
            ShowIf(mSearchCommand == SoldOut, $"{Truck}/truckShut");
            ShowIf(mSearchCommand == OpenForTheDay, $"{Truck}/truckSteam");
        }

        // Sold out, she sits at the wheel for a while; she climbs down before the truck is taken away.
        if (mSearchCommand is SoldOut or ClimbsDown)
        {
            ShowIf(mSearchCommand == SoldOut, $"{Truck}/truckDriver");
        }

        // The manager lays his coins out along the ledge; they lie there until the shutter comes down.
        if (mSearchCommand == Paid)
        {
            Show($"{Truck}/truckCoins");
        }
    }

    protected override void vir_TapOption(string mCommand)
    {
        if (mCommand.StartsWith("truck_off", StringComparison.Ordinal))
        {
            truckInTheYard = false;
            Hide(Truck);
        }
    }
}
