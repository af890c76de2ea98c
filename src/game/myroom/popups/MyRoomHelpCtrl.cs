/*
 * Steps through five numbered pictures, starting from the first. Turn adds its argument to the
 * current page without checking the range; ctrlChangeImg keeps it within 1 to 5 by switching off
 * Back on page 1 and Next on page 5.
 */
namespace Corvale.Game.MyRoom;

/// <summary>The pages that explain the room on the first visit.</summary>
public sealed class MyRoomHelpCtrl : Behaviour
{
    private const int Pages = 5;

    private int page;

    public required Sprite uisImg { get; init; }

    public required Node goBtn_Back { get; init; }

    public required Node goBtn_Next { get; init; }

    public void Turn(int pages)
    {
        AudioManager.instance._Play(AudioName.Button);
        ctrlChangeImg(page + pages);
    }

    protected override void OnStart() => ctrlChangeImg(1);

    private void ctrlChangeImg(int number)
    {
        page = number;
        uisImg.PictureName = $"myroom_help{page}";
        MyRoomMethod.ctrlSpriteAndCol(page > 1, goBtn_Back);
        MyRoomMethod.ctrlSpriteAndCol(page < Pages, goBtn_Next);
    }
}
