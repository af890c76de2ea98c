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
    private const string MenouSitsDown = "CustomizeFunc03";
    private const string MenouOnTheCrate = "bg_yard_menou";

    private const string Galley = "bg_yard_zmtruck";
    private const string Cab = "bg_yard_zmcab";

    private bool bTruckInTheYard;

    protected override void vir_Start()
    {
        ReadAheadCloseUp(Galley);
        ReadAheadCloseUp(Cab);
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        // While she looks inside, before she puts the apron on.
        ExhibitBetween(mSearchCommand, "CustomFunc10", "CustomFunc11", Galley);
        InTheCab(mSearchCommand);

        if (mSearchCommand.StartsWith("truck_on", StringComparison.Ordinal))
        {
            bTruckInTheYard = true;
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

        // Menou takes a crate on the dock to eat, and stays there until Ruri has sold out.
        if (mSearchCommand is MenouSitsDown or SoldOut)
        {
            ShowIf(mSearchCommand == MenouSitsDown, MenouOnTheCrate);
        }
    }

    protected override void vir_TapOption(string mCommand)
    {
        if (mCommand.StartsWith("truck_off", StringComparison.Ordinal))
        {
            bTruckInTheYard = false;
            Hide(Truck);
        }
    }

    // The yard is set up afresh when the talk comes back to it from the kitchen; the truck is still standing there.
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (bTruckInTheYard)
        {
            ShowIn("bg_yard", Truck);
        }
    }

    // Sitting at the wheel, she looks across at the passenger's side: the cushion, the crayons, the sums, the hand on the
    // glass; the last bundle on her lap goes onto the cushion, the cat curls up at her feet, and she eats it herself.
    private void InTheCab(string tag)
    {
        switch (tag)
        {
            case "CustomFunc12":
                BeginTalkCloseUp(Cab);
                break;
            case "CustomFunc13":
                ShowInCloseUp($"{Cab}_lap");
                break;
            case "CustomFunc14":
                HideInCloseUp($"{Cab}_lap");
                ShowInCloseUp($"{Cab}_seat");
                break;
            case "CustomFunc15":
                ShowInCloseUp($"{Cab}_cat");
                break;
            case "CustomFunc16":
                HideInCloseUp($"{Cab}_seat");
                break;
            case "CustomFunc17":
                EndTalkCloseUp();
                break;
        }
    }
}
