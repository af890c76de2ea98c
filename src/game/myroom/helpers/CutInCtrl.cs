/*
 * Plays the cut-in as a chain of slides: the picture dashes in first, the strip follows, and both
 * then drift slowly. The end of the picture's drift starts the fade, and destroyObj passes control
 * to the room, which brings in the helper.
 */
namespace Corvale.Game.MyRoom;

/// <summary>A helper's picture dashes in on a strip, drifts while a line is said, and fades.</summary>
public sealed class CutInCtrl : RoomBehaviour
{
    private const float Dash = 0.15f;

    public required PositionTween twpCharaObj { get; init; }

    public required PositionTween twpBgObj { get; init; }

    public required AlphaTween twaParrent { get; init; }

    public required Node goShadow { get; init; }

    public required Node goParticleKira { get; init; }

    public required Node goSerif { get; init; }

    public float fCharaImgYpos { get; init; }

    public void destroyObj()
    {
        gcGame.startHelpCharaScene();
        // The room removes the cut-in when it brings the helper in; this also covers the call that
        // returns early because a helper is there already.
        Node.Destroy();
    }

    protected override void OnStart()
    {
        twpCharaObj.Slide(-649, 100, fCharaImgYpos, Dash, moveSecond);
        // Delayed by one dash, so the strip sets off as the picture lands. Its drift ends at about
        // 3.8 seconds, after the fade has begun at 3.15, so it is still moving then.
        twpBgObj.Slide(-838, -82, 0, Dash, moveBgSecond, delay: Dash);
    }

    private void moveSecond()
    {
        twpCharaObj.Slide(100, 158, fCharaImgYpos, 3, twaParrentStart);
        goShadow.Shown = goParticleKira.Shown = true;
        Wait(0.2f, sc_serifStart);
    }

    private void sc_serifStart() => goSerif.Shown = true;

    private void moveBgSecond() => twpBgObj.Slide(-82, 125, 0, 3.5f);

    private void twaParrentStart() => twaParrent.Enabled = true;
}
