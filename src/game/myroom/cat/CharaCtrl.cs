namespace Corvale.Game.MyRoom;

/// <summary>The cat at one level. He wanders, has something to say when tapped, and eats what he is shown.</summary>
public sealed partial class CharaCtrl : RoomBehaviour
{
    public const int Remarks = 5;

    private const float fMoveSpeed = 0.0125f;
    private const float RestSeconds = 2;
    private const int BubbleDepth = 500;

    // A mew is over long before its bubble can be read.
    private const float ReadingSeconds = 2.8f;

    // How far from the screen's middle a bubble can be and still be whole.
    private const float BubbleReach = 140;

    private EnumCharaState E_CharaState;
    private string strSoundName = "";

    public required int Level { get; init; }

    public required PositionTween twpChara { get; init; }

    public required Sprite uisImgChara { get; init; }

    public required Sprite uisImgSerif { get; init; }

    /// <summary>The exclamation mark that he shows when a helper comes.</summary>
    public required Node goImgEx { get; init; }

    public int Depth { get => Node.Depth ?? 0; private set => Node.Depth = value; }

    /// <summary>His figure, without the bubble and the mark above it.</summary>
    public Node goImgChara => uisImgChara.Node;

    private Node goImgSerif => uisImgSerif.Node;

    private SpriteAnimation uisaImgChara => goImgChara.Get<SpriteAnimation>();

    private PositionTween twpImgChara => goImgChara.Get<PositionTween>();

    private TapArea bcImgChara => goImgChara.Get<TapArea>();

    public static string VoiceOf(int level, int remark) => $"neko_i_{level}_serif_{remark}";

    /// <summary>Sets off for somewhere, unless he is busy.</summary>
    public void setCharaAutoMove()
    {
        if (gcGame.bLvUp || bEat || gcGame.bHelpCharaNow || gcGame.bNowItemUse)
        {
            return;
        }

        E_CharaState = EnumCharaState.Move;
        Walk(gcGame.CharaPos.Somewhere(World.Chance), fMoveSpeed, setCharaObjTwpEnd);
    }

    public void setCharaIdol()
    {
        E_CharaState = EnumCharaState.Idoling;
        Pose("_0");
        setUpDownAct();
    }

    public void ctrlCharaVoice()
    {
        if (gcGame.bLvUp)
        {
            return;
        }

        stopCharaCoroutine();
        twpChara.Enabled = bcImgChara.Enabled = false;
        E_CharaState = EnumCharaState.Serif;
        Pose("_00");
        setUpDownAct();

        var remark = World.Chance.Pick(1, Remarks + 1);
        uisImgSerif.PictureName = $"neko{Level}_serif{remark}";
        goImgSerif.X = Math.Clamp(Node.X, -BubbleReach, BubbleReach) - Node.X;
        (goImgSerif.Depth, goImgSerif.Shown) = (Depth + BubbleDepth, true);
        goImgSerif.Get<ScaleTween>().Restart();
        strSoundName = VoiceOf(Level, remark);
        Run(scCharaVoicePlay(Math.Max(MyRoomMethod.Speak(strSoundName), ReadingSeconds)));
    }

    /// <summary>Freezes him where he is, sitting.</summary>
    public void charaMoveStop(int depth)
    {
        stopCharaCoroutineEat();
        Hush();
        twpChara.Enabled = bcImgChara.Enabled = goImgEx.Shown = false;
        stopCharaIdol();
        Pose("_0");
        Depth = depth;
    }

    /// <summary>Glides to the place where he changes.</summary>
    public void TakeStage(Vector2 place, Action arrived)
    {
        uisImgChara.FlipX = false;
        twpChara.setTweenPos(Node.Position, place, 1, arrived);
    }

    protected override void OnStart()
    {
        // A tap, a dish or a walk changes his pose at once; its pixels are made beforehand so that it need not wait for them.
        foreach (var pose in (ReadOnlySpan<string>)["_00", "_3", "_0", "Move_1"])
        {
            World.State<UpcomingPictures>().Add(MyRoomMethod.CatPose(Level, pose));
        }

        setCharaAutoMove();
    }

    protected override void OnUpdate()
    {
        if (E_CharaState is not (EnumCharaState.Eat or EnumCharaState.MoveEat) && !gcGame.bLvUp)
        {
            Depth = MyRoomMethod.DepthAt(Node.Y - gcGame.CharaPos.fYPosDepth);
        }
    }

    private void Walk(Vector2 target, float secondsPerUnit, Action arrived)
    {
        stopCharaIdol();
        uisImgChara.FlipX = target.X > Node.X;
        uisaImgChara.Restart();
        var seconds = MyRoomMethod.getTwpDurationTime(Node.Position, target, secondsPerUnit);
        twpChara.setTweenPos(Node.Position, target, seconds, arrived);
    }

    private void Pose(string suffix)
    {
        uisaImgChara.Enabled = false;
        uisImgChara.Picture = MyRoomMethod.CatPose(Level, suffix);
    }

    private void setCharaObjTwpEnd()
    {
        setCharaIdol();
        Run(scSetCharaIdolingEnd());
    }

    private IEnumerable<Delay> scSetCharaIdolingEnd()
    {
        yield return Delay.Seconds(RestSeconds);
        E_CharaState = EnumCharaState.Idol;
        setCharaAutoMove();
    }

    private void setUpDownAct() => twpImgChara.Restart();

    private void stopCharaIdol()
    {
        twpImgChara.Enabled = false;
        twpImgChara.Rewind();
    }

    private IEnumerable<Delay> scCharaVoicePlay(float seconds)
    {
        yield return Delay.Seconds(seconds);
        stopVoice();
    }

    private void stopVoice()
    {
        Hush();
        bcImgChara.Enabled = true;
        E_CharaState = EnumCharaState.Idol;
        gcGame.bHelpCharaNow = false;
        setCharaAutoMove();
    }

    private void Hush()
    {
        Audio._Destroy(strSoundName);
        goImgSerif.Shown = false;
    }

    private void stopCharaCoroutine()
    {
        stopCharaCoroutineEat();
        StopRoutine(nameof(scFoodEat));
    }

    /// <summary>Stops all that he is waiting for but the end of a bite.</summary>
    private void stopCharaCoroutineEat()
    {
        StopRoutine(nameof(scSetCharaIdolingEnd));
        StopRoutine(nameof(scCharaVoicePlay));
    }
}
