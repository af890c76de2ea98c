namespace Corvale.Game.Core;

// One piece of music and one voice are current at a time, and the music ducks while the voice speaks.
public sealed partial class AudioManager
{
    private const float RestoreDelay = 0.2f;
    private const float RestoreTime = 0.8f;

    private bool pPlayVoiceChangeVolumeFlg = true;
    private float ChangeVolumeMultiply;

    /// <summary>Another voice may follow this one, so stopping it does not bring the music back at once.</summary>
    private bool NextVoice;

    /// <summary>The music whose saved level the duck holds.</summary>
    private string VoiceChangeBGM = "";

    public string PlayBGMName { get; private set; } = "";

    public string PlayVoiceName { get; private set; } = "";

    /// <summary>
    /// Switches the music, unless it is playing already. A name equal to <paramref name="skipName"/> is silence.
    /// </summary>
    public void _PlayBGM(string name, string skipName, float time)
    {
        if (name.Length == 0 || Find(name) is { IsSounding: true })
        {
            return;
        }

        _Destroy(PlayBGMName);
        if (name != skipName)
        {
            _SetData_BGM(name, volume: 1, loop: true);
            _Play(name, time);
            PlayBGMName = name;
        }
    }

    /// <summary>Leaves the current music to itself: the next piece does not replace it.</summary>
    public void ForgetBGM() => PlayBGMName = "";

    public void _StopBGM(float time)
    {
        if (isPlaySound(PlayBGMName))
        {
            _Stop(PlayBGMName, time);
        }
    }

    /// <summary>Switches the voice, unless it is speaking already, and ducks the music for as long as it lasts.</summary>
    public void _PlayVoice(string name, float time)
    {
        if (name.Length == 0 || Find(name) is { IsSounding: true })
        {
            return;
        }

        NextVoice = true;
        _Destroy(PlayVoiceName);
        PlayVoiceName = name;
        _SetData_VOICE(name);
        _Play(name, time);
        PlayVoice_ChangeVolume(voicePlaying: true, ReturnSoundLength(name));
    }

    public void _StopVoice(float time)
    {
        if (isPlaySound(PlayVoiceName))
        {
            NextVoice = false;
            _Stop(PlayVoiceName, time);
        }
    }

    /// <summary>Sets whether the music ducks under a voice, and to what share of its level.</summary>
    public void Set_PlayVoiceChangeVolume(bool ducks, float factor) =>
        (pPlayVoiceChangeVolumeFlg, ChangeVolumeMultiply) = (ducks, factor);

    /// <summary>What follows when a playing sound is stopped or destroyed.</summary>
    private void LetGoOf(SoundClass sound)
    {
        if (sound.enSoundType == enumSoundType.VOICE && !NextVoice)
        {
            PlayVoice_ChangeVolume(voicePlaying: false);
        }
        else if (sound.enSoundType == enumSoundType.VOICE && sound.GetName == PlayVoiceName)
        {
            // A voice that follows in time calls this off, so the music does not swell between the two.
            RestoreMusicIn(VoiceChangeBGM.Length > 0 ? RestoreDelay : null);
        }
        else if (sound.enSoundType == enumSoundType.BGM && sound.GetName == PlayBGMName)
        {
            PlayBGMName = VoiceChangeBGM = "";
        }
    }

    private void PlayVoice_ChangeVolume(bool voicePlaying, float length = 0)
    {
        if (!pPlayVoiceChangeVolumeFlg)
        {
            return;
        }

        RestoreMusicIn(voicePlaying && PlayBGMName.Length > 0 ? length + RestoreDelay : null);
        if (Find(PlayBGMName) is not { } music)
        {
            return;
        }

        HoldLevelOf(music, voicePlaying);
        if (voicePlaying)
        {
            music.Set_SoundVolume(ChangeVolumeMultiply * music.ChangeVolume);
        }
        else
        {
            FadeIn(music, RestoreTime);
        }
    }

    private void HoldLevelOf(SoundClass music, bool voicePlaying)
    {
        if (PlayBGMName != VoiceChangeBGM && (music.IE_Coroutine is not null || voicePlaying))
        {
            music.SoundVolume = music.IE_Coroutine is null ? music.SoundVolume : music.ChangeVolume;
            music.CancelFade();
            VoiceChangeBGM = PlayBGMName;
        }
    }

    /// <summary>Replaces the pending restore; null leaves none.</summary>
    private void RestoreMusicIn(float? seconds)
    {
        CancelCalls(nameof(Invoke_PlayVoice_ChangeVolume));
        if (seconds is { } delay)
        {
            CallLater(delay, Invoke_PlayVoice_ChangeVolume);
        }
    }

    private void Invoke_PlayVoice_ChangeVolume()
    {
        // Music that was ducked comes back even if the scene it has been carried into does not duck.
        if (!pPlayVoiceChangeVolumeFlg && Find(VoiceChangeBGM) is { } ducked)
        {
            FadeIn(ducked, RestoreTime);
        }

        PlayVoice_ChangeVolume(voicePlaying: false);
    }
}
