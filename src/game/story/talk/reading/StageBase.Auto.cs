namespace Corvale.Game.Story;

public enum enumTextAutoMode
{
    None,
    Auto,
    Auto2,
    Skip,
}

// The auto modes and the typing speed.
public abstract partial class StageBase
{
    private const int DeveloperSpeed = 9;

    private static readonly Color SpeedButtonGrey = new(113, 113, 113, 120);

    private enumTextAutoMode emAutoMode;

    public enumTextAutoMode AutoMode
    {
        get => emAutoMode;
        set
        {
            var wasSkipping = IsSkipping;
            emAutoMode = value;
            if (wasSkipping && !IsSkipping)
            {
                FinishSkip();
            }
        }
    }

    /// <summary>The mode that was on when the talk last stopped for the player.</summary>
    public enumTextAutoMode AutoModeBefore { get; private set; }

    /// <summary>The talk moves on by itself, at either speed.</summary>
    public bool IsAuto => emAutoMode is enumTextAutoMode.Auto or enumTextAutoMode.Auto2;

    private Am_Footer FooterWindow => GC_GameManager.goFooter.Get<Am_Footer>();

    /// <summary>Switches auto mode on at speed 1 or 2, or off with 0.</summary>
    public void Call_TextAuto(int speed)
    {
        if (IsSkipping)
        {
            return;
        }

        if (speed == 0)
        {
            StopReadingAids();
        }
        else if (ttTypingText is not null
            && NextType is not (enumTextNextType.None or enumTextNextType.End or enumTextNextType.StageEnd))
        {
            StartAuto(ttTypingText, speed);
        }
    }

    public void btn_CancelAutoMode_Click()
    {
        if (bFirstTalkFlg)
        {
            return;
        }

        AutoModeBefore = enumTextAutoMode.None;
        setFileBtnGrayOff();
        Call_TextAuto(0);
        AudioManager.instance._Play(AudioName.Cancel);
        TapOK();
    }

    /// <summary>Stops for the player, and remembers the mode for <see cref="ResumeAutoMode"/>.</summary>
    public void setAutoModeOff()
    {
        AutoModeBefore = emAutoMode;
        StopReadingAids();
    }

    /// <summary>Reads on as before the talk stopped for the player.</summary>
    public void ResumeAutoMode()
    {
        setAutoMode();
        returnAutoMode();
    }

    public void setAutoMode() => AutoMode = AutoModeBefore;

    /// <summary>Sets the mode going that <see cref="setAutoMode"/> has restored. A skip is never resumed.</summary>
    public void returnAutoMode()
    {
        var mode = emAutoMode;
        AutoMode = enumTextAutoMode.None;
        Call_TextAuto(mode switch { enumTextAutoMode.Auto => 1, enumTextAutoMode.Auto2 => 2, _ => 0 });
    }

    /// <param name="speedName">"Fast", "high", "low", empty for normal, or "Castam" for the given seconds to a letter.</param>
    public void setTextSpeedChange(string speedName, float custom = 0)
    {
        if (ttTypingText is { } typewriter)
        {
            typewriter.fIntervalQ = speedName switch
            {
                "Fast" => typewriter.fFastSpeedText,
                "high" => typewriter.fHighSpeedText,
                "" => typewriter.fNormalSpeedText,
                "low" => typewriter.fLowSpeedText,
                "Castam" => custom,
                _ => typewriter.fIntervalQ,
            };
        }
    }

    /// <summary>Shuts the footer's window with the reading aids, if it is open.</summary>
    public void CloseSettingMenu()
    {
        if (FooterWindow.MenuOpenFlg)
        {
            FooterWindow.WindowClose();
        }
    }

    private void setTalkSpeedBtn(bool on)
    {
        var button = GC_GameManager.goMiddleBtn.Child("bt_TalkSpeedMenu");
        button.Get<Sprite>().Color = on ? Color.White : SpeedButtonGrey;
        button.Get<TapArea>().Enabled = on;
    }

    private void StartAuto(TypingText typewriter, int speed)
    {
        AudioManager.instance._Play(AudioName.Button);
        if (speed == DeveloperSpeed)
        {
            World.FindNamed("UI Root/UIPanel_UI/TopUI/DebugGame/AutoDebug/Text")?.Get<Label>().Text = "Auto Stop";
        }
        else
        {
            FooterWindow.ChangeAutoMode(speed);
            FooterWindow.MenuOpenFlg = false;
        }

        typewriter.AutoSpeed = speed;
        (emAutoMode, typewriter.fIntervalQ) = speed switch
        {
            1 => (enumTextAutoMode.Auto, 0.022f),
            2 => (enumTextAutoMode.Auto2, 0.017f),
            DeveloperSpeed => (emAutoMode, 0.001f),
            _ => (emAutoMode, typewriter.fIntervalQ),
        };
        setFileBtnGray();
    }

    private void StopReadingAids()
    {
        AutoMode = enumTextAutoMode.None;
        ttTypingText?.AutoSpeed = 0;
        setTextSpeedChange("");
        FooterWindow.ChangeAutoMode(0);
    }
}
