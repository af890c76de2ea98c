namespace Corvale.Game.MyRoom;

/// <summary>A popup of the room whose title and text are rows of the room's table.</summary>
public abstract class RoomNotice(string titleRow, string textRow) : RoomBehaviour
{
    public required Label uilIndex { get; init; }

    public required Label uilMainText { get; init; }

    protected override void OnStart() => (uilIndex.Text, uilMainText.Text) = (Text(titleRow), Text(textRow));
}
