namespace Corvale.Game.Online;

/// <summary>Fills in the question that the cat's room asks before a video.</summary>
public sealed class MovieADConfirm() : RoomNotice("MovieADConfirmIndex", "MovieADConfirmMain");
