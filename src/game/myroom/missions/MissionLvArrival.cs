namespace Corvale.Game.MyRoom;

/// <summary>Tells the player, in the room, that the challenged mission's points have been reached.</summary>
public sealed class MissionLvArrival : RoomBehaviour
{
    public required Label uilIndex { get; init; }

    public required Label uilMainText { get; init; }

    /// <summary>Does nothing. The popup's button calls the room's method of this name.</summary>
    public void btn_click_NextMissionStart() { }

    protected override void OnStart() =>
        (uilIndex.Text, uilMainText.Text) = (Text("MissionLvArrivalIndex"), Text("MissionLvArrivalMain"));
}
