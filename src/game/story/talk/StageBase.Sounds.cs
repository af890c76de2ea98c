namespace Corvale.Game.Story;

// The three sound cells of a row.
public abstract partial class StageBase
{
    /// <summary>The next row is shown without its sound effect.</summary>
    public bool SESkip { get; set; }

    /// <summary>The music that a script asked for during a skip; <see cref="SkipOption"/> plays it.</summary>
    public string SaveTemporarilyBGM { get; private set; } = "";

    /// <summary>The last voice that a script played during a skip.</summary>
    public string SaveTemporarilyVOICE { get; private set; } = "";

    /// <summary>Plays a registered sound effect; "no" stops them all.</summary>
    public void setSE(string name)
    {
        if (IsSkipping || name is "" or "select")
        {
            return;
        }

        if (name == TalkRow.Silence)
        {
            AudioManager.instance._Stop(enumSoundType.SE, 0.3f);
        }
        else if (!AudioManager.instance._Play_Check(name, 0.2f))
        {
            World.Report($"the sound \"{name}\" is not registered");
        }
    }

    /// <summary>Changes the music; "no" stops it.</summary>
    public void setBGM(string name)
    {
        var audio = AudioManager.instance;
        if (name.Length == 0 || name == audio.PlayBGMName)
        {
            return;
        }

        if (IsSkipping)
        {
            SaveTemporarilyBGM = name;
            return;
        }

        audio._StopBGM(0.5f);
        if (name != TalkRow.Silence)
        {
            audio._PlayBGM(name, TalkRow.Silence, 0.5f);
        }
    }

    public void setVoice(string name)
    {
        if (name.Length == 0)
        {
            return;
        }

        AudioManager.instance._PlayVoice(name, 0.1f);
        if (IsSkipping)
        {
            SaveTemporarilyVOICE = name;
        }
    }

    /// <summary>Plays the footsteps that suit a fade of these seconds: running for "2.7", walking for "2.8" and "2.9".</summary>
    public void setMoveSE(string strFadeTime) =>
        setSE(strFadeTime switch { "2.7" => "dash", "2.8" => "walk", "2.9" => "walk2", _ => "" });

    public void SkipOption()
    {
        var music = SaveTemporarilyBGM;
        SaveTemporarilyBGM = "";
        setBGM(music);
    }

    private void setAdvTalkParam_Sound(TalkRow row)
    {
        if (!SESkip)
        {
            setSE(row.Sound);
        }

        SESkip = false;
        setBGM(row.Music);
        setVoice(row.Voice);
    }
}
