/*
 * Click handlers for the hub's buttons, most of which play the button sound and then load a scene
 * or open a popup. Locked destinations answer with an explanation instead, going by the flags that
 * OnCreate and OnStart set.
 */
namespace Corvale.Game.Menus;

public sealed partial class SM_Home
{
    /// <summary>Empty unless the installation's settings name one.</summary>
    private string AnniversaryPage => World.Device.Settings.Get("anniversary-page");

    public void click_AppList()
    {
        AudioManager.instance._Play(AudioName.Button);
        SocialManager.Instance.OpenURL_DevWeb();
    }

    public void SetupKerrow() => SocialManager.Instance.OpenPage(AnniversaryPage);

    public void click_GameStart()
    {
        // A suspended or next stage goes to the ticket popup; only when there is neither does the
        // button lead to the stage select.
        if (StageToContinue is { Length: > 0 } stage)
        {
            CreateTicketPopUp(stage);
            return;
        }

        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_StageSelect();
    }

    public void click_MoveStageSelect()
    {
        AudioManager.instance._Play(AudioName.Button);
        if (bStageSelectRock)
        {
            CreatePopup<Popup_HomeStageSelectRock>(nameof(Popup_HomeStageSelectRock)).ViewDialog();
        }
        else
        {
            SceneLoadManager.Instance.LoadScene_StageSelect();
        }
    }

    public void click_MoveSpecialStory()
    {
        AudioManager.instance._Play(AudioName.Button);
        if (SpecialStory_PlayFlg)
        {
            SceneLoadManager.Instance.LoadScene_SpecialStory();
        }
        else
        {
            AboutSpesialStory();
        }
    }

    public void click_MoveNewSpecialStory()
    {
        AudioManager.instance._Play(AudioName.Button);
        var list = CreatePopup<PopUp_SpecialStoryNew>("PopUp_SpecialStory2", InstPos.UIRoot);
        list.ClosePopup = list.Node.Destroy;
        // Both callbacks are in place before SetupShopView fills the list.
        list.ReadSSWithCSVName = story =>
        {
            // Outlasts the scene change: when the hub's intro next finishes, OnHomeAnimationFinish
            // sees it, reopens this list and clears it.
            GlobalData.bReadingNewSpecialStory = true;
            SideStory_Start(story, tryReading: false);
        };
        list.SetupShopView();
    }

    public void click_MoveGallery()
    {
        // The hub's music fades out here, unlike on the way to the stage select.
        AudioManager.instance._StopBGM(MusicFade);
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_Gallery();
    }
}
