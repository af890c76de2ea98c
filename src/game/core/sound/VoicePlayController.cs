namespace Corvale.Game.Core;

/// <summary>
/// The button of one voice in a gallery profile. It animates while the voice speaks, and silences it when hidden.
/// </summary>
public sealed class VoicePlayController : ExtendedPrefabScript
{
    private string stSoundName = "";
    private bool bVoicePlayMode;
    private Routine? co;

    public required Sprite uisBtnPlay { get; init; }

    public required Sprite uisVoicePlayEffect { get; init; }

    public required SpriteAnimation uisAmVoicePlayEffect { get; init; }

    public void SetSoundName(string name) => stSoundName = name;

    /// <param name="startPosition">The share of the voice, from 0 to 1, that counts as already played.</param>
    public void PlayVoice(float startPosition)
    {
        var audio = AudioManager.instance;
        if (stSoundName.Length == 0 || audio.isPlaySound(stSoundName))
        {
            return;
        }

        ChangeMode(playing: true);
        audio._PlayVoice(stSoundName, 0.1f);
        co?.Stop();
        co = Run(StopWhenOver(audio.ReturnSoundLength(stSoundName) * (1 - startPosition)));
    }

    public void StopVoice(float fadeTime)
    {
        co?.Stop();
        ChangeMode(playing: false);
        AudioManager.instance._Destroy(stSoundName, fadeTime);
    }

    public void ChangeMode(bool playing)
    {
        bVoicePlayMode = playing;
        uisBtnPlay.PictureName = playing ? "button_gallary_voice2" : "button_gallary_voice";
        if (playing)
        {
            uisAmVoicePlayEffect.RestartAt(frame: 3);
        }
        else
        {
            uisAmVoicePlayEffect.Enabled = false;
            uisVoicePlayEffect.PictureName = "gallary_voice3";
        }
    }

    protected override void OnDeactivate()
    {
        if (bVoicePlayMode)
        {
            StopVoice(0);
        }

        stSoundName = "";
    }

    // The button rests again at the first whole second after the voice.
    private IEnumerable<Delay> StopWhenOver(float seconds)
    {
        yield return Delay.Seconds(MathF.Floor(seconds) + 1);
        StopVoice(0);
    }
}
