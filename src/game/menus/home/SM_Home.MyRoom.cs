namespace Corvale.Game.Menus;

// The way to the cat's room, and the badge that says his floor is full.
public sealed partial class SM_Home
{
    private const int SecondsPerFood = 11;
    private const int FullRoom = 20;

    /// <summary>The looks of the room's button: the usual one, and the one for a full room.</summary>
    public required Node[] go_myroom_max { get; init; }

    public void click_MoveMyRoom()
    {
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_MyRoom();
    }

    private void ShowMyRoomBadge()
    {
        // A room that has never been entered has its first meal waiting.
        var since = SM_MyRoomPropaty.SecondsSinceLastFood(CorvaleTimeManager.instance.DateTime ?? DateTime.MinValue);
        var untilFull = since is { } passed ? (FullRoom - SM_MyRoomPropaty.SavedFoods) * SecondsPerFood - passed : 0;
        CancelCalls(nameof(ShowRoomFull));
        ShowRoom(full: untilFull <= 0);
        if (untilFull > 0)
        {
            CallLater(untilFull, ShowRoomFull);
        }
    }

    private void ShowRoomFull() => ShowRoom(full: true);

    private void ShowRoom(bool full) => (go_myroom_max[0].Shown, go_myroom_max[1].Shown) = (!full, full);
}
