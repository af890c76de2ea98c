/*
 * Plays the opening film as a timed script and then moves on. OnStart readies sounds, music and
 * the caption table, then runs Film, whose four parts follow one another and set pictures,
 * captions and fades between waits. The end of the film and the skip button both go through
 * SceneLoad_Next, where bAmEndFlg lets only the first act. The scene loaded next depends on
 * whether the film was opened from the gallery.
 */
namespace Corvale.Game.Menus;

/// <summary>The opening film, before the first stage or replayed from the gallery. It can be skipped once it has been seen.</summary>
public sealed class SM_OP : MainSceneManager
{
    /// <summary>
    /// Pictures lie lowest, captions above them, and the black cover over both.
    /// </summary>
    private const int PictureDepth = 1;
    private const int CaptionDepth = 8;
    private const int CoverDepth = 1050;

    private string[,] sCSVAry = { };
    /// <summary>
    /// Set once the scene is being left, so a skip in the last moments and the film's own end
    /// cannot both load a scene.
    /// </summary>
    private bool bAmEndFlg;

    public required Node goImg1 { get; init; }

    public required Node goImg2 { get; init; }

    public required Node goImg3 { get; init; }

    /// <summary>The drop of ink that falls between the first two pictures.</summary>
    public required Node goBlood { get; init; }

    /// <summary>Its tween goes there and back, and pictures are changed halfway.</summary>
    public required Node goBlackFade { get; init; }

    public required Node goBlackFadeLast { get; init; }

    public required Node goLabel { get; init; }

    public required Node goLabel2 { get; init; }

    public required Label uilLabel { get; init; }

    private static PPManager Save => PPManager.instance;

    private static AudioManager Audio => AudioManager.instance;

    public void btn_Skip()
    {
        Audio._Play(AudioName.Button);
        SceneLoad_Next();
    }

    /// <summary>For the scene's clip, which lays rain and wheels under the music.</summary>
    public void PlayAmbience(string sound)
    {
        // Loops until StopAmbience names the same sound, or until SceneLoad_Next stops all
        // effects.
        Audio._SetData_SE(sound, volume: 0.7f, loop: true);
        Audio._Play(sound, time: 1.5f);
    }

    public void StopAmbience(string sound) => Audio._Stop(sound, time: 1.5f);

    protected override void OnStart()
    {
        CorvaleTimeManager.instance.GetNow(RecordFirstStart, false);
        SkipButtonEnable();
        Audio._SetData_SE(["water", "gutya"]);
        Audio._PlayBGM("kowai", "no", 1.5f);
        // Has to come before the first Caption call, which reads from this table.
        sCSVAry = LoadCSV("OP", skipHeader: true);
        uilLabel.Text = Caption("op_01");
        Run(Film());
    }

    private static void RecordFirstStart(DateTime? now)
    {
        // Does nothing without a time, or when a first start is already on record, so a replay
        // keeps the earlier date. Only the second write asks for a save.
        if (now is not null && Save.GetString(PPKey.FirstStartGame).Length == 0)
        {
            Save.SetDate(PPKey.FirstStartGame, now.Value, autosave: false);
            Save.SetString(PPKey.VelkoAnalyticsSaveFlg, "000", autosave: true);
        }
    }

    /// <summary>
    /// Layers are used again with other timings, so depth, range and duration are set afresh before
    /// each restart.
    /// </summary>
    private static void Fade(Node layer, int depth, float seconds, float from, float to)
    {
        var tween = layer.Get<AlphaTween>();
        (layer.Depth, layer.Shown) = (depth, true);
        (tween.From, tween.To, tween.Duration) = (from, to, seconds);
        tween.Restart();
    }

    private static void fadeImg(Node layer, string picture, int depth, float seconds, float from, float to)
    {
        layer.Get<Sprite>().PictureName = picture;
        Fade(layer, depth, seconds, from, to);
    }

    private void fadeLabel(Node layer, string row, int depth, float seconds, float from, float to)
    {
        layer.Get<Label>().Text = Caption(row);
        Fade(layer, depth, seconds, from, to);
    }

    /// <summary>A window cannot vibrate, so all that is in it trembles.</summary>
    private void startVibe()
    {
        if (Save.GetBool(PPKey.Setting_VibeMode))
        {
            Shake.Begin(goMiddleObj, new Vector2(0.005f), 0.3f);
        }
    }

    /// <summary>
    /// The seconds cover the way to black and back: after DipToBlack(3) the screen is darkest at
    /// 1.5 seconds, which is when pictures can be changed unseen.
    /// </summary>
    private void DipToBlack(float seconds) => fadeImg(goBlackFade, "black", CoverDepth, seconds, 0, 1);

    private string Caption(string row) => CSVMethod._GetTextData_Row(sCSVAry, row, 1);

    /// <summary>
    /// The flag is written on leaving, so a first viewing offers no skip and later ones do.
    /// </summary>
    private void SkipButtonEnable() => goTopObj.Child("btn_Skip").Shown = Save.GetBool(PPKey.Movie_OpeningSawitonce);

    /// <summary>
    /// Concat is lazy: a part's first step runs only after the last wait of the part before it. The
    /// waits add up to 10.8 + 11.3 + 18.5 + 9 = 49.6 seconds.
    /// </summary>
    private IEnumerable<Delay> Film() => Blot().Concat(Umbrella()).Concat(Train()).Concat(Terminus());

    private IEnumerable<Delay> Blot()
    {
        yield return Delay.Seconds(1);
        fadeImg(goImg1, "op01", PictureDepth, 2, 0, 1);
        yield return Delay.Seconds(2);
        startVibe();
        Audio._Play("gutya");
        Shake.Begin(goImg1, new Vector2(0.01f, 0), 0.7f);
        yield return Delay.Seconds(1.5f);
        fadeLabel(goLabel, "op_01", CaptionDepth, 2, 0, 1);
        yield return Delay.Seconds(4);
        DipToBlack(3);
        // Picture and caption were faded in over 2 seconds and now run back just as long, so both
        // are gone before the 2.3 second wait ends.
        goImg1.Get<AlphaTween>().PlayReverse();
        goLabel.Get<AlphaTween>().PlayReverse();
        yield return Delay.Seconds(2.3f);
    }

    private IEnumerable<Delay> Umbrella()
    {
        goBlood.Shown = true;
        yield return Delay.Seconds(1.3f);
        Audio._Play("water");
        goBlood.Get<PositionTween>().Restart();
        yield return Delay.Seconds(1.3f);
        Audio._Play("water");
        // The umbrella was left standing, not dropped: the platform comes up on the rain alone.
        yield return Delay.Seconds(0.7f);
        // The layer of the first picture is used again, having faded out at the end of Blot.
        fadeImg(goImg1, "op04", PictureDepth, 2, 0, 1);
        yield return Delay.Seconds(2);
        fadeLabel(goLabel, "op_02", CaptionDepth, 2, 0, 1);
        yield return Delay.Seconds(4);
        DipToBlack(3);
        yield return Delay.Seconds(1.5f);
        // Hidden at the darkest point of the 3 second dip, 1.5 seconds in; the next picture starts
        // half a second later, as the black lifts.
        goImg1.Shown = goLabel.Shown = false;
        yield return Delay.Seconds(0.5f);
    }

    private IEnumerable<Delay> Train()
    {
        fadeImg(goImg2, "op05", PictureDepth, 2, 0, 1);
        yield return Delay.Seconds(7);
        // A 4 second dip is black after 2, and there the third picture takes the second one's
        // place.
        DipToBlack(4);
        yield return Delay.Seconds(2);
        (goImg2.Shown, goImg3.Shown) = (false, true);
        yield return Delay.Seconds(8);
        DipToBlack(3);
        yield return Delay.Seconds(1.5f);
        goImg3.Shown = false;
    }

    private IEnumerable<Delay> Terminus()
    {
        fadeLabel(goLabel2, "op_03", CaptionDepth, 3, 0, 1);
        yield return Delay.Seconds(4);
        // This last cover stays up, with 5 seconds to close before the scene changes.
        goBlackFadeLast.Shown = true;
        yield return Delay.Seconds(5);
        SceneLoad_Next();
    }

    private void SceneLoad_Next()
    {
        if (bAmEndFlg)
        {
            return;
        }

        bAmEndFlg = true;
        // Written on a skip as well as at the end, and on a replay too.
        Save.SetBool(PPKey.Movie_OpeningSawitonce, true);
        Audio._StopBGM(0.5f);

        // Sounds outlive this scene when the chapter card follows, and a skip can come in the middle of a loop.
        Audio._Stop(enumSoundType.SE, 0.5f);
        // A replay goes back to the gallery and leaves the still data alone. Otherwise the "op"
        // still is marked and saved before the chapter card loads.
        if (SceneLoadManager.Instance.GetBeforeSceneName() == SceneLoadManager.SceneName_Gallery)
        {
            SceneLoadManager.Instance.LoadScene_Gallery();
            return;
        }

        AppManager.instance.SetStillData("op", '1');
        AppManager.instance.SaveStillData();
        SceneLoadManager.Instance.LoadScene_ChapterTitle();
    }
}
