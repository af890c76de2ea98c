/*
 * Ties the window's controls to the saved settings. OnCreate copies the saved values into the
 * sliders and the switch, and each change handler writes its value back at once, so closing the
 * window has nothing left to save. The three volumes share SetVolume, which changes the sound and
 * the save together.
 */
namespace Corvale.Game.Menus;

/// <summary>The settings window: volumes and switches, and the way to the help views and back to the title.</summary>
public sealed partial class Popup_Setting : ExtendedBehavior
{
    /// <summary>What <see cref="CloseCallback"/> is told by the button that leads to the title.</summary>
    public const int ReturnToTitle = 0;

    /// <summary>Hidden while another view is open.</summary>
    public required Node mBaseView { get; init; }

    /// <summary>
    /// Gets ReturnToTitle from Btn_No_Clicked. BtnClose_BaseView_Click destroys the window without
    /// calling it.
    /// </summary>
    public Action<int>? CloseCallback { get; set; }

    private static PPManager Save => PPManager.instance;

    private Slider mSliderBGM => mBaseView.Child<Slider>("MainView/Table/Cell_BGM/Slider");

    private Slider mSliderSE => mBaseView.Child<Slider>("MainView/Table/Cell_SE/Slider");

    private Slider mSliderVoice => mBaseView.Child<Slider>("MainView/Table/Cell_VOICE/Slider");


    private Toggle CommercialsSwitch => mBaseView.Child<Toggle>("MainView/Table/Cell_CM/Toggle");

    public void ShowPopup()
    {
        mBaseView.Shown = true;
        mBaseView.Get<ScaleTween>().Restart();
    }

    /// <summary>
    /// The assignment inside the argument list runs first: the slider's value becomes the music
    /// maximum, and the same value then goes to SetVolume to be applied and saved.
    /// </summary>
    public void OnBGMValueChange() =>
        SetVolume(enumSoundType.BGM, PPKey.Setting_BGMVolume, AudioManager.instance.Max_BGM_Volme = mSliderBGM.Value);

    public void OnSEValueChange() =>
        SetVolume(enumSoundType.SE, PPKey.Setting_SEVolume, AudioManager.instance.Max_SE_Volme = mSliderSE.Value);

    public void OnVoiceValueChange() =>
        SetVolume(enumSoundType.VOICE, PPKey.Setting_VOICEVolume, AudioManager.instance.Max_VOICE_Volme = mSliderVoice.Value);

    public void OnSwitchCMChange() => Save.SetBool(PPKey.Setting_AdsCMPlayMode, CommercialsSwitch.IsOn);

    public void BtnClose_BaseView_Click()
    {
        AudioManager.instance._Play(AudioName.Button);
        Node.Destroy();
    }

    /// <summary>
    /// Leaves the window standing, since what follows is up to the owner. With no callback set,
    /// only the sound is played.
    /// </summary>
    public void Btn_No_Clicked()
    {
        AudioManager.instance._Play(AudioName.Button);
        CloseCallback?.Invoke(ReturnToTitle);
    }

    protected override void OnCreate()
    {
        mSliderBGM.Value = Save.GetFloat(PPKey.Setting_BGMVolume);
        mSliderSE.Value = Save.GetFloat(PPKey.Setting_SEVolume);
        mSliderVoice.Value = Save.GetFloat(PPKey.Setting_VOICEVolume);
        CommercialsSwitch.IsOn = Save.GetBool(PPKey.Setting_AdsCMPlayMode);
    }

    private static void SetVolume(enumSoundType kind, string key, float volume)
    {
        AudioManager.instance.SetAudioVolume(kind, volume);
        Save.SetFloat(key, volume, autosave: true);
    }
}
