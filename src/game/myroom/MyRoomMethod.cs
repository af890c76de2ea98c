namespace Corvale.Game.MyRoom;

/// <summary>Small helpers of the room, its popups and the mission scene.</summary>
public static class MyRoomMethod
{
    /// <summary>The shade of a button that cannot be pressed, in the shop and elsewhere.</summary>
    private const byte ShopShade = 76;
    private const byte UsualShade = 100;

    /// <summary>The helpers, in the order of their numbers, which count from 1.</summary>
    public static IReadOnlyList<string> HelperNames { get; } = ["atori", "ruri", "menou", "shihainin"];

    /// <summary>Every pose and remark of the cat at one level.</summary>
    public static PictureSheet CatSheet(int level) => World.Current.Content.Sheet($"MyRoom/Chara/neko{level}");

    /// <summary>The cat at one level in one pose: "_0" as he stands, "_00" as he speaks, "_3" as he eats.</summary>
    public static Picture CatPose(int level, string pose) => CatSheet(level).Get($"neko{level}{pose}");

    public static float getTwpDurationTime(Vector2 from, Vector2 to, float secondsPerUnit) =>
        MathF.Round(Math.Abs(to.X - from.X) + Math.Abs(to.Y - from.Y)) * secondsPerUnit;

    /// <summary>What stands lower on the floor is drawn in front.</summary>
    public static int DepthAt(float y) => (int)MathF.Round(-y);

    /// <summary>Gives the tween a new move and plays it. Whatever was to follow its last move is forgotten.</summary>
    public static void setTweenPos(
        this PositionTween tween, Vector2 from, Vector2 to, float seconds, Action? then, float delay = 0)
    {
        (tween.From, tween.To, tween.Duration, tween.Delay, tween.Finished) = (from, to, seconds, delay, then);
        tween.Restart();
    }

    public static void Slide(
        this PositionTween tween, float fromX, float toX, float y, float seconds, Action? then = null, float delay = 0) =>
        tween.setTweenPos(new Vector2(fromX, y), new Vector2(toX, y), seconds, then, delay);

    /// <summary>Makes a button white and tappable, or grey and deaf, together with what is written on it.</summary>
    public static void ctrlSpriteAndCol(bool on, Node button, byte shade = UsualShade)
    {
        button.Get<Sprite>().Color = on ? Color.White : new Color(shade, shade, shade);
        button.Get<TapArea>().Enabled = on;
        foreach (var child in button.Children)
        {
            child.Alpha = on ? 1 : shade / 255f;
        }
    }

    public static void ctrlOnOffSpriteAndCol(bool on, Node button) => ctrlSpriteAndCol(on, button, ShopShade);

    /// <summary>Plays a voice that is not registered yet, and tells its length. The caller destroys it.</summary>
    public static float Speak(string voice)
    {
        AudioManager.instance._SetData_VOICE(voice);
        AudioManager.instance._Play(voice);
        return AudioManager.instance.ReturnSoundLength(voice);
    }
}
