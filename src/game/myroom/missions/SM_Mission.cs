/*
 * Plays a timed scene: OnStart picks the cat's picture, starts the music and sends two banners off
 * after the same two-second delay. Each banner then runs its own chain, in which the end of one
 * slide calls the method that starts the next. The chains do not wait for each other, so a changed
 * duration shifts just what follows in its own chain. The second banner's chain ends by hiding the
 * text and showing the door. The scene is left through FinishAnimation.
 */
namespace Corvale.Game.MyRoom;

/// <summary>The cat sees the player off: two banners cross, a door opens, and the story goes on.</summary>
public sealed class SM_Mission : MainSceneManager
{
    private const string Music = "mission_start";
    private const float Dash = 0.15f;

    public required Sprite uisImgChara { get; init; }

    public required PositionTween twpMissionObj { get; init; }

    public required PositionTween twpStartObj { get; init; }

    public required float fMissionYpos { get; init; }

    public required float fStartYpos { get; init; }

    public required Node goText { get; init; }

    public required Node goDoor { get; init; }

    public required Node goWhite_Mission { get; init; }

    public required Node goWhite_Start { get; init; }

    public required Node goParticleImgChara { get; init; }

    public required Node goParticleCenterCircle { get; init; }

    public required AlphaTween twaText { get; init; }

    public void ctrlTextObj() => goParticleImgChara.Shown = goText.Shown = true;

    /// <summary>
    /// Loads the stage-clear scene 1.2 seconds after the call, not at once.
    /// </summary>
    public void FinishAnimation() => Wait(1.2f, sc_GoNextScene);

    protected override void OnStart()
    {
        // The pose below is chosen from the level that SettleLevel returns, so this comes first.
        var level = SM_MyRoomPropaty.SettleLevel();
        uisImgChara.Picture = MyRoomMethod.CatPose(level, "_3");
        AudioManager.instance._SetData_BGM(Music, 1, loop: false);
        AudioManager.instance._Play(Music);
        twpMissionObj.Slide(-530, -100, fMissionYpos, Dash, moveMissionSecond, delay: 2);
        twpStartObj.Slide(460, -44, fStartYpos, Dash, moveStartSecond, delay: 2);

        // The rings and the door with its light come out of hiding all at once, and should not wait to be drawn.
        World.State<UpcomingPictures>().AddBelow(goDoor);
        World.State<UpcomingPictures>().AddBelow(goParticleCenterCircle);
    }

    private static void sc_GoNextScene() => SceneLoadManager.Instance.LoadScene_StageClear();

    private void moveMissionSecond()
    {
        twpMissionObj.Slide(-100, -55, fMissionYpos, 2, moveMissionThird);
        goWhite_Mission.Shown = true;
    }

    private void moveMissionThird()
    {
        twpMissionObj.Slide(-55, 530, fMissionYpos, Dash);
        twaText.Enabled = true;
    }

    private void moveStartSecond()
    {
        twpStartObj.Slide(-44, -115, fStartYpos, 1.7f, moveStartThird);
        goWhite_Start.Shown = true;
        Wait(0.6f, sc_playParticleCircle);
    }

    private void sc_playParticleCircle() => goParticleCenterCircle.Shown = true;

    /// <summary>
    /// With the delay and the earlier slides, this starts about 2 + 0.15 + 1.7 = 3.85 seconds into
    /// the scene, and the door shows at about 3.85 + 0.15 + 0.7 = 4.7.
    /// </summary>
    private void moveStartThird() => twpStartObj.Slide(-165, -460, fStartYpos, Dash, ctrlDoorOpen);

    private void ctrlDoorOpen()
    {
        goText.Shown = false;
        Wait(0.7f, sc_ctrlDoorOpen);
    }

    private void sc_ctrlDoorOpen() => goDoor.Shown = true;
}
