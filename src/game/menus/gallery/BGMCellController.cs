namespace Corvale.Game.Menus;

/// <summary>One track of the music tab: its play button, its length, and a slider that moves once a second.</summary>
public sealed class BGMCellController : ExtendedPrefabScript
{
    private const float PreviewSeconds = 5;

    private Routine? co;
    private bool bBGMPlayMode;
    private float fBGMlength;
    private bool bMoveSliderBer = true;

    public required string SoundName { get; init; }

    public required Label uilTime { get; init; }

    public required Node goRhythm { get; init; }

    public required Sprite uisBtnPlay { get; init; }

    public required Slider uisSliderBer { get; init; }

    private static AudioManager Audio => AudioManager.instance;

    /// <summary>Starts the track, or stops it.</summary>
    public void OnChange()
    {
        if (bBGMPlayMode)
        {
            StopBGM(0, onDestroy: false);
            return;
        }

        ChangeTexture(playing: true);
        Audio._SetData_BGM(SoundName, volume: 1, loop: true);
        fBGMlength = GalleryBGM.BGMPlayFlg ? Audio.ReturnSoundLength(SoundName) : PreviewSeconds;
        PlayBGM(0);
    }

    public void StopBGM(float fade, bool onDestroy)
    {
        co?.Stop();
        ChangeTexture(playing: false);
        Release(fade, onDestroy);
    }

    public void sliderPress() => bMoveSliderBer = false;

    public void sliderOnChange()
    {
        if (bBGMPlayMode)
        {
            PlayBGM(uisSliderBer.Value);
        }
    }

    protected override void OnCreate()
    {
        // The gallery's own music is fading out, and must not be cut off by the first track that starts.
        Audio.ForgetBGM();
        ChangeTexture(playing: false);
        uisSliderBer.Node.Get<TapArea>().Pressed = pressed => (pressed ? sliderPress : (Action)sliderOnChange)();
    }

    protected override void OnDestroy()
    {
        if (bBGMPlayMode)
        {
            Release(0.5f, onDestroy: true);
        }

        base.OnDestroy();
    }

    /// <param name="position">From 0 to 1.</param>
    private void PlayBGM(float position)
    {
        co?.Stop();
        MenuMusic.Play(SoundName);
        Audio.ChangeSoundLoopFlg(SoundName, false);
        Audio.ChangeSound_PlayPosition(SoundName, fBGMlength * position);
        bMoveSliderBer = true;
        co = Run(Progress(position));
    }

    private IEnumerable<Delay> Progress(float position)
    {
        uilTime.Text = $"{(int)fBGMlength / 60}:{(int)fBGMlength % 60:00}";
        for (; position <= 1; position += 1 / fBGMlength)
        {
            if (bMoveSliderBer)
            {
                uisSliderBer.Value = position;
            }

            yield return Delay.Seconds(1);
        }

        StopBGM(0, onDestroy: false);
    }

    private void ChangeTexture(bool playing)
    {
        bBGMPlayMode = goRhythm.Shown = uisSliderBer.Node.Get<TapArea>().Enabled = playing;
        uisSliderBer.Thumb?.Shown = playing;
        uisSliderBer.Value = 0;
        uilTime.Text = "";
        uisBtnPlay.PictureName = playing ? "gallary_bgm_play1" : "gallary_bgm_play2";
    }

    // When the tab closes, the gallery has already taken its own piece back.
    private void Release(float fade, bool onDestroy)
    {
        if (!onDestroy || SoundName != SM_Gallery.GalleryMainBGM)
        {
            Audio._Destroy(SoundName, fade);
        }
    }
}
