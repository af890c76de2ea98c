namespace Corvale.Game.Story;

/// <summary>
/// The star-shaped delivery stamp that comes up on the ticket when Kyoko's letter goes out on the train at the end of
/// chapter 4, the choice that wins the first of the four stars. From chapter 5 on, the ticket that a stage begins with,
/// and the ticket that its rows hold up, bear the stamp whenever that star stands won: as it was received, and once its
/// destination has come up at the end. The other three stamps come up only at the gate, on the way to the waybill.
/// </summary>
public static class DeliveryStamp
{
    public const string Received = "item_ticket_received";
    public const string Stamped = "item_ticket_star";
    public const string Destination = "item_ticket_destination";
    public const string StampedDestination = "item_ticket_destination_star";

    private const string Still = "s_";

    private static readonly Dictionary<string, string> StampedLook = new() { [Received] = Stamped, [Destination] = StampedDestination };

    // The first of the saved stars is the one that the end of chapter 4 wins or loses.
    private static bool Applies =>
        AppManager.instance.AppGameMode == enumGameMode.MainStory && GlobalData.iChallengeChapter >= 5
        && PPManager.instance.GetString(PPKey.Playing_EndFlg) is ['1', ..];

    /// <summary>An item as the stage holds it from its start.</summary>
    public static string Held(string item) => StampedLook.TryGetValue(item, out var stamped) && Applies ? stamped : item;

    /// <summary>The still that a row asks for, with the ticket as it is held.</summary>
    public static string Shown(string still) =>
        still.StartsWith(Still, StringComparison.Ordinal) && StampedLook.TryGetValue(still[Still.Length..], out var stamped) && Applies
            ? Still + stamped
            : still;
}
