/*
 * Walks a called helper through the room, then plays the filling of the experience gauge and hands
 * back to the room. Enter starts the first leg, and each leg's arrival callback leads to the next,
 * with a pause between them, until setLastMoveEnd. A skip calls setLastMoveEnd directly, so both
 * ways share one ending. The gauge only shows the gain here; EndHelperCall saves it and spends the
 * bell afterwards.
 */
namespace Corvale.Game.MyRoom;

/// <summary>A helper's visit: three legs round the room, and then the gauge fills.</summary>
public sealed class CharaHelpCtrl : RoomBehaviour
{
    private const float fDelayTime = 3;
    private const int FrozenCatDepth = 1000;
    private const float DepthOffset = 80;

    private static readonly Vector2 v3FirstFromPos = new(-465, 160);
    private static readonly Vector2 v3FirstToPos = new(150, 160);
    private static readonly Vector2 v3SecondToPos = new(150, -210);
    private static readonly Vector2 v3ThirdToPos = new(-551, -210);

    private Node? goWhiteEffect;
    private Node? goNowComming;

    public required ParticleEmitter psRingKira { get; init; }

    public required Sprite uisCharaImg { get; init; }

    public required PositionTween twpObj { get; init; }

    private SpriteAnimation Steps => uisCharaImg.Node.Get<SpriteAnimation>();

    public void Enter(string name)
    {
        Steps.Prefix = $"{name}Move_";
        gcGame.bHelpCharaNow = true;
        gcGame.gcChara.charaMoveStop(FrozenCatDepth);
        gcGame.gcChara.goImgEx.Shown = true;
        goWhiteEffect = gcGame.InstantiateObj("Common/WhiteEffect", InstPos.Middle);
        goNowComming = gcGame.InstantiateObj("MyRoom/Popup/NowComming", InstPos.Bottom, new Vector2(0, -324));
        firstMove();
    }

    /// <summary>Ends the walk, wherever it has got to.</summary>
    public void setLastMoveEnd()
    {
        // Stops what is still scheduled before the ending starts. A skip in the half second after
        // a normal arrival therefore restarts the ending instead of running it twice.
        StopRoutines();
        twpObj.Enabled = uisCharaImg.Node.Shown = false;
        Run(sc_setLastMoveEnd());
    }

    /// <summary>
    /// The depth follows the height on every update, so the helper is sorted anew against the room
    /// as he walks down it. At a Y of 160 the depth is that of 80.
    /// </summary>
    protected override void OnUpdate() => Node.Depth = MyRoomMethod.DepthAt(Node.Y - DepthOffset);

    private void charaMoveStart(Vector2 from, Vector2 to, bool bLeftDir, Action arrived)
    {
        uisCharaImg.FlipX = bLeftDir;
        Steps.Restart();
        // Every leg takes the duration already set on the tween, whatever its length, so the legs
        // of 615, 370 and 701 units differ in speed.
        twpObj.setTweenPos(from, to, twpObj.Duration, arrived);
    }

    private void firstMove() => charaMoveStart(v3FirstFromPos, v3FirstToPos, bLeftDir: false, setSecondMoveEnd);

    private void setSecondMoveEnd() => Pause(sc_setSecondMoveEnd);

    private void sc_setSecondMoveEnd() => charaMoveStart(v3FirstToPos, v3SecondToPos, bLeftDir: true, setThirdMoveEnd);

    private void setThirdMoveEnd() => Pause(sc_setThirdMoveEnd);

    private void sc_setThirdMoveEnd() => charaMoveStart(v3SecondToPos, v3ThirdToPos, bLeftDir: true, setLastMoveEnd);

    private void Pause(Action goOn)
    {
        Steps.Enabled = false;
        psRingKira.Play();
        Wait(1, goOn);
    }

    private IEnumerable<Delay> sc_setLastMoveEnd()
    {
        yield return Delay.Seconds(0.5f);
        MyMethod.setDestroyObj([goWhiteEffect, goNowComming]);
        // Takes the skip button away too, so the gauge sequence cannot be skipped.
        gcGame.destroySkipObj();
        Run(sc_exGaugeDelay());
    }

    private IEnumerable<Delay> sc_exGaugeDelay()
    {
        gcGame.InstantiateObj("MyRoom/Popup/MyRoom_Shine", InstPos.Middle);
        yield return Delay.Seconds(2);

        // The saved experience is still the old one at this point, so the gain is added by hand to
        // find where the gauge must end.
        var total = gcGame.getPPExp() + gcGame.iHelpCharaAddExp;
        expValueChange(total);
        // As long as the fill itself, so the gauge has arrived before its effects are switched
        // off.
        yield return Delay.Seconds(fDelayTime);

        gcGame.twcExpGauge.Rewind();
        gcGame.twcExpGauge.Enabled = gcGame.goAddExpParticle.Shown = false;
        // When the gain reaches the next level the cat is not set idling, because the level-up
        // that follows puts him on its own stage.
        if (!gcGame.ReachesNextLevel(total))
        {
            SettleCat();
        }

        destroySelf();
        gcGame.EndHelperCall();
    }

    private void expValueChange(int total)
    {
        // The bell may have stopped him on his way to a food, at any level.
        gcGame.gcChara.foodListReset();
        gcGame.goAddExpParticle.Shown = true;
        gcGame.twcExpGauge.Restart();
        Node.Play(new ValueTween
        {
            From = gcGame.expPersentage,
            To = gcGame.FillAt(total),
            Duration = fDelayTime,
            Changed = ValueChanged,
        });
    }

    private void ValueChanged(float fill) => gcGame.expPersentage = fill;

    private void destroySelf()
    {
        gcGame.Common_header_ButtonClickBlock(false);
        Node.Destroy();
    }

    private void SettleCat()
    {
        gcGame.goAddExp.Shown = !gcGame.IsTopLevel;
        gcGame.twaAddExp.Restart();
        gcGame.twpAddExp.Restart();
        // Lowered before the cat goes back to idling, since the flag keeps him from wandering.
        gcGame.bHelpCharaNow = false;
        gcGame.gcChara.setCharaIdol();
    }
}
