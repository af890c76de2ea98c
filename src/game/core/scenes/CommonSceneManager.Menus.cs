namespace Corvale.Game.Core;

// The menus that several scenes open: the settings, a stage's answers, and the word about the side stories.
public abstract partial class CommonSceneManager
{
    private const string SampleSideStory = "SS3";

    private Node? goHelp_SpecialStory;
    private Behaviour? openMenu;

    /// <summary>The settings or the answers cover the scene.</summary>
    public bool IsMenuOpen => openMenu.Exists();

    public void click_Btn_PopUpSetting()
    {
        AudioManager.instance._Play(AudioName.Button);
        CreatePopUp_Setting();
    }

    public void CreatePopUp_Setting()
    {
        var settings = CreatePopup<Popup_Setting>("PopUp_Setting", InstPos.UIRoot);
        openMenu = settings;
        settings.CloseCallback = PopUpSettingEvent;
        settings.ShowPopup();
    }

    /// <summary>Shows the answers of the stage in play. Outside a stage, a developer's list comes first.</summary>
    public void CreatePopUp_Answer()
    {
        if (ActiveScene == SceneLoadManager.SceneName_Game)
        {
            ShowAnswers();
            return;
        }

        var list = CreatePopup<PopUp_PleaseDeleteWhenRelease>(nameof(PopUp_PleaseDeleteWhenRelease), InstPos.UIRoot);
        list.CloseCallBack = list.Node.Destroy;
        list.CallBack = _ =>
        {
            list.Node.Destroy();
            ShowAnswers();
        };
    }

    protected void AboutSpesialStory()
    {
        AudioManager.instance._Play(AudioName.Button);
        goHelp_SpecialStory = InstantiateObj("SideStories/Help_SpecialStory", InstPos.Middle);
        goHelp_SpecialStory.Get<Help_SpecialStoryCtrl>().AddEventCallback(specialStoryBtnEvent);
    }

    /// <summary>Hears of every button of that panel, after it has been dealt with.</summary>
    protected virtual void Ver_specialStoryBtnEvent(int button) { }

    // The developer's popups are not opened from the menu scenes of this build.
    protected void CreateDebugPopUp_StageSelect() { }

    protected void CreateDebugPopUp_DebugMenu() { }

    private void ShowAnswers()
    {
        var answers = CreatePopup<PopUp_Answers>(nameof(PopUp_Answers), InstPos.UIRoot);
        openMenu = answers;
        answers.ShowPopup(StageDataManager.instance.AnswerDict);
    }

    private void PopUpSettingEvent(int report)
    {
        if (report == Popup_Setting.ReturnToTitle)
        {
            Call_MoveSceneTitle();
        }
    }

    private void specialStoryBtnEvent(int button)
    {
        if (button == Help_SpecialStoryCtrl.TryReading)
        {
            SideStory_Start(SampleSideStory, tryReading: true);
        }
        else if (button == Help_SpecialStoryCtrl.Close)
        {
            goHelp_SpecialStory?.Destroy();
        }

        Ver_specialStoryBtnEvent(button);
    }
}
