namespace Corvale.Game.Online;

/// <summary>The room's word that a share has been paid for.</summary>
public sealed class SharePresentGet() : RoomNotice("LvUpSNSIndex", "SharePresentGetCoin100");
