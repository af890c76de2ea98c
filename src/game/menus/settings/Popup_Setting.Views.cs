/*
 * Spawns each view from a template under the settings window's own node, with mBaseView hidden for
 * as long as the view is up. The click handlers open a view through OpenView and hand its close
 * action to CloseView, which destroys the view and calls ShowPopup to show the window and replay
 * its opening tween.
 */
namespace Corvale.Game.Menus;

// The views that take the window's place, one at a time. Closing one brings the window back.
public sealed partial class Popup_Setting
{
    public void BtnCoin_BaseView_Click()
    {
        var view = OpenView("Popup_CheckCoin");
        var coins = $"{AppManager.instance.GC_CoinManager.GetCoinQty()}";
        view.Child<Label>("MainView/Sprite/Sprite/lb_Total").Text = coins;
        view.Child<Label>("MainView/Sprite/lb_Present").Text = coins;
        view.Get<ScaleTween>().Restart();
        view.Child<TapArea>("Button/Btn_Close").Clicked = () => CloseView(view, AudioName.Cancel);
    }

    public void BtnHTP_Click() => OpenTopics("Popup_HowToPlay");

    public void BtnQandA_Click() => OpenTopics("Popup_QandA");

    public void BtnInquiry_BaseView_Click()
    {
        // The title opens this view too, so it brings an overlay of its own.
        var overlay = Node.Child("BackOverRay");
        overlay.Shown = false;
        var view = OpenView(nameof(Popup_Inquiry));
        view.Child<TapArea>("PopUpBase/Button/Btn_Close").Clicked = () =>
        {
            // Undoes the hiding done at opening; without this the window would come back with no
            // overlay behind it.
            overlay.Shown = true;
            CloseView(view, AudioName.Cancel);
        };
    }

    private void OpenTopics(string template)
    {
        var view = OpenView(template);
        var topics = view.Get<TopicListView>();
        topics.OnClose = () => CloseView(view, AudioName.Button);
        // The view stays at zero scale until its tween restarts 0.2 seconds later. The list is
        // moved to its top only when that tween has finished.
        view.Scale = Vector2.Zero;
        view.Get<ScaleTween>().Finished = topics.RepositionTable;
        Wait(0.2f, view.Get<ScaleTween>().Restart);
    }

    private Node OpenView(string template)
    {
        AudioManager.instance._Play(AudioName.Button);
        mBaseView.Shown = false;
        return World.Content.Template($"PopUpView/{template}").Spawn(Node);
    }

    private void CloseView(Node view, string sound)
    {
        AudioManager.instance._Play(sound);
        view.Destroy();
        ShowPopup();
    }
}
