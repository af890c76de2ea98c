/*
 * Slides a settings menu open by playing one clip forwards and shut by playing it backwards, with
 * input blocked meanwhile. WindowOpen and WindowClose keep the open state and the menu button's
 * state in step, while ChangeAutoMode shuts the menu at once and shows the auto button for the
 * chosen speed. The two subclasses supply the clip name, and the footer also handles being hidden
 * in mid-slide.
 */
namespace Corvale.Game.Story;

/// <summary>A "SettingMenu" that slides open and shut, and the "AutoModeButton" that takes its place during auto play.</summary>
public abstract class SettingsWindow : AnimationManager
{
    private bool MenuOpen;

    public abstract string PlayAmName_0 { get; init; }

    public bool MenuButtonEnable { get; private set; } = true;

    public bool MenuOpenFlg { get => MenuOpen; set => MenuOpen = value; }

    protected Node SettingMenu => Node.Child("SettingMenu");

    protected Node AutoModeButton => Node.Child("AutoModeButton");

    public virtual void WindowOpen()
    {
        AudioManager.instance._Play(AudioName.Button);
        (MenuButtonEnable, MenuOpen) = (false, true);
        // Shown before the clip starts, since the last close left it hidden.
        SettingMenu.Shown = true;
        PlayBlocking(PlayAmName_0);
    }

    public virtual void WindowClose()
    {
        AudioManager.instance._Play(AudioName.Cancel);
        (MenuButtonEnable, MenuOpen) = (true, false);
        PlayBlocking(PlayAmName_0, reverse: true);
    }

    /// <param name="speed">1 or 2; 0 when auto play has ended.</param>
    public virtual void ChangeAutoMode(int speed)
    {
        MenuButtonEnable = speed == 0 && !MenuOpen;
        if (speed != 0)
        {
            // Reverse with skip starts at time 0, where the backward clip ends, so the menu does
            // not slide.
            PlayBlocking(PlayAmName_0, reverse: true, skip: true);
            AutoModeButton.Shown = true;
            AutoModeButton.Child("Auto").Shown = speed == 1;
            AutoModeButton.Child("Auto_2").Shown = speed == 2;
        }
    }

    /// <summary>
    /// Played backwards, the clip reaches this event last, so the menu stays visible until it has
    /// slid shut.
    /// </summary>
    public override void Animation_Init()
    {
        base.Animation_Init();
        if (PlayReverse)
        {
            SettingMenu.Shown = false;
        }
    }
}

public sealed class Am_TalkCommon : SettingsWindow
{
    public override string PlayAmName_0 { get; init; } = "TalkCommon";
}

public sealed class Am_Footer : SettingsWindow
{
    public override string PlayAmName_0 { get; init; } = "Footer";

    public override void WindowOpen()
    {
        SettingMenu.Child("bt_Close").Shown = true;
        base.WindowOpen();
    }

    // The footer is often hidden while its window is still closing, and then no clip event would lower the blocker.
    public override void WindowClose()
    {
        base.WindowClose();
        RayBlock.instance.RayBlockActive(false);
    }

    public override void ChangeAutoMode(int speed)
    {
        base.ChangeAutoMode(speed);
        // The base shows the button but does not hide it at speed 0.
        AutoModeButton.Shown = speed != 0;
    }

    protected override void OnCreate() => AutoModeButton.Shown = false;

    /// <summary>
    /// A footer hidden in mid-close gets no closing event, so the menu is hidden here instead.
    /// </summary>
    protected override void OnDeactivate()
    {
        if (PlayReverse && Node.Exists())
        {
            SettingMenu.Shown = false;
        }
    }
}
