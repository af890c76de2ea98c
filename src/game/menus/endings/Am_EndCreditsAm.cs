/*
 * Starts the music and the credits clip together after a short wait; when the clip ends in forward
 * play, the viewing is saved and the stage-clear scene loads. OnStart reads the saved value once
 * into iEndCredits, which decides whether a press hurries the clip. SkipPanel is the shared
 * switch: once it is hidden, AnimationSkipFlg and AnimationSkip do nothing.
 */
namespace Corvale.Game.Menus;

/// <summary>The end credits. Whoever has once watched them to their end can hurry or skip them.</summary>
public sealed class Am_EndCreditsAm : AnimationManager
{
    private const string Music = "a_endroll";
    private const float HurriedSpeed = 50;

    private int iEndCredits;

    public string PlayAmName_0 { get; init; } = "EndCreditsAm";

    /// <summary>Takes the presses that hurry the clip. Its child "Seen" is shown from the second viewing on.</summary>
    public required Node SkipPanel { get; init; }

    public void AnimationSkipFlg(bool pressed)
    {
        if (AnimationisPlaying() && iEndCredits == 1 && SkipPanel.Shown)
        {
            // The clip runs at 50 times its speed only while the press lasts; the release brings
            // it back to 1.
            Am[PlayAmName_0].Speed = pressed ? HurriedSpeed : 1;
        }
    }

    public void AnimationSkip()
    {
        if (SkipPanel.Shown)
        {
            DontSkipFlg();
            PlayBlocking(PlayAmName_0, skip: true);
        }
    }

    public void DontSkipFlg() => SkipPanel.Shown = false;

    /// <summary>
    /// Can only turn the panel on: reverse play shows it, forward play leaves it as it was.
    /// </summary>
    public override void Animation_Init() => SkipPanel.Shown |= PlayReverse;

    public override void Animation_Finished()
    {
        if (PlayReverse)
        {
            return;
        }

        DontSkipFlg();
        RayBlock.instance.RayBlockActive(true);
        // Saved before the scene changes, so that the next viewing reads 1.
        PPManager.instance.SetInt(PPKey.Common_EndCredits, 1, autosave: true);
        SceneLoadManager.Instance.LoadScene_StageClear();
    }

    protected override void OnStart()
    {
        GlobalData.strBGMName = Music;
        AudioManager.instance._SetData_BGM(Music, volume: 1, loop: false);
        Run(AmStart());
        iEndCredits = PPManager.instance.GetInt(PPKey.Common_EndCredits, 0);
        SkipPanel.Child("Seen").Shown = iEndCredits == 1;
        SkipPanel.Get<TapArea>().Pressed = AnimationSkipFlg;
    }

    private IEnumerable<Delay> AmStart()
    {
        PlayAnimation(PlayAmName_0, play: false);
        yield return Delay.Seconds(0.6f);
        AudioManager.instance._Play(Music, time: 1);
        PlayAndStopAm(PlayAmName_0, play: true);
    }
}
