namespace Corvale.Game.MyRoom;

/// <summary>Tells the player, in the room, that the challenged mission's points have been reached.</summary>
public sealed class MissionLvArrival() : RoomNotice("MissionLvArrivalIndex", "MissionLvArrivalMain")
{
    /// <summary>Does nothing. The popup's button calls the room's method of this name.</summary>
    public void btn_click_NextMissionStart() { }
}
