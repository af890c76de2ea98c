/*
 * Shows the popup's panes and holds the helpers that the backup and transfer flows share.
 * ShowMainView is the entry, and its buttons start those flows. Each change of pane goes through
 * ShowOnly, which hides all six panes before it opens one. Buttons are bound anew whenever a view
 * is shown, since the notice panes serve several questions with different answers.
 */
namespace Corvale.Game.Online;

/// <summary>The title's popup for backing up and transferring the save. It shows one of its panes at a time.</summary>
public sealed partial class PopupCloudSaveController : Behaviour
{
    public required Node oPopupBackup { get; init; }

    public required Node oMainView { get; init; }

    public required Node oPopupRestore { get; init; }

    public required Node oLoadingView { get; init; }

    public required Node oNoticePopup { get; init; }

    public required Node oNoticeIDPopup { get; init; }

    /// <summary>Runs when the player closes the result of a successful backup.</summary>
    public Action? OnRestoreCompleted { get; set; }

    private SyncExecMng Sync => Node.Get<SyncExecMng>();

    private Node oButtonBackup => oMainView.Child("Button_Backup");

    private Node oButtonRestore => oMainView.Child("ButtonRestore");

    private Node oButtonClose => oMainView.Child("ButtonClose");

    public void ShowMainView()
    {
        ShowOnly(oMainView);
        oMainView.Child("Label_Local").Shown = !World.Device.Settings.Has(BuildSettings.ServerName);
        Bind(oButtonBackup, ConfirmBackup);
        Bind(oButtonRestore, ShowRestoreView);
        Bind(oButtonClose, Hide, AudioName.Cancel);
    }

    /// <summary>
    /// ShowMainView does not touch this flag, so a button hidden here stays hidden when the player
    /// comes back to the main pane.
    /// </summary>
    public void ShowMainViewShowBackupButton(bool shown)
    {
        ShowMainView();
        oButtonBackup.Shown = shown;
    }

    public void ShowLoading() => ShowOnly(oLoadingView);

    public void HideLoading() => oLoadingView.Shown = false;

    public void ShowNoticeWithMes(string message, Action retry)
    {
        ShowNotice("エラー", message, height: 600);
        // Hide runs before retry, so a pane that retry opens is not hidden again.
        SetChoices(oNoticePopup, ("再読み込み", Hide + retry), ("閉じる", Hide));
    }

    public void Hide()
    {
        HideAll();
        Node.Shown = false;
    }

    private static void Open(Node pane)
    {
        pane.Shown = true;
        // A pane without a tween simply appears.
        pane.TryGet<ScaleTween>()?.Restart();
    }

    /// <summary>
    /// Assigns the handler instead of adding one, so binding a button again replaces its former
    /// action.
    /// </summary>
    private static void Bind(Node button, Action action, string sound = AudioName.Button) => button.Get<TapArea>().Clicked = () =>
    {
        AudioManager.instance._Play(sound);
        action();
    };

    // The messages end in blank lines, which would lift them off the middle of the paper.
    private static void SetText(Node pane, string label, string text) => pane.Child<Label>(label).Text = text.TrimEnd('\n');

    private static void SetChoices(Node box, (string Text, Action Action) yes, (string Text, Action Action) no)
    {
        SetText(box, "ButtonRetry/Label", yes.Text);
        SetText(box, "ButtonClose/Label", no.Text);
        Bind(box.Child("ButtonRetry"), yes.Action);
        Bind(box.Child("ButtonClose"), no.Action, AudioName.Cancel);
    }

    private void ShowNotice(string title, string message, float height)
    {
        ShowOnly(oNoticePopup);
        SetText(oNoticePopup, "Label_Error", title);
        SetText(oNoticePopup, "Label_ErrorMes", message);
        SetNoticeHeight(height);
    }

    /// <summary>
    /// Works from the current size, so repeating a height changes nothing. From 600 to 800 the
    /// growth is 200: the three parts become 200 taller, and pinned nodes move by half of it, +100
    /// for those pinned to the top and -100 for the others.
    /// </summary>
    private void SetNoticeHeight(float height)
    {
        var growth = new Vector2(0, height - oNoticePopup.Get<Widget>().Size.Y);
        foreach (var part in (Node[])[oNoticePopup, oNoticePopup.Child("Paper"), oNoticePopup.Child("Label_ErrorMes")])
        {
            part.Get<Widget>().Size += growth;
        }

        foreach (var pinned in oNoticePopup.AllBelow<Pin>())
        {
            pinned.Node.Position += growth / (pinned.To == Pivot.Top ? 2 : -2);
        }
    }

    private void ShowConfirmWithMes(string yesLabel, string message, float height, Action yes, Action no)
    {
        ShowNotice("確認", message, height);
        SetChoices(oNoticePopup, (yesLabel, yes), ("いいえ", no));
    }

    private void ShowConfirmWithMesAndID(string title, string message, string id, Action yes, Action no)
    {
        ShowOnly(oNoticeIDPopup);
        SetText(oNoticeIDPopup, "Label_Error", title);
        SetText(oNoticeIDPopup, "Label_ErrorMes", message);
        SetText(oNoticeIDPopup, "Sprite/Label_ID", id);
        SetChoices(oNoticeIDPopup, ("はい", yes), ("いいえ", no));
    }

    private void ShowOnly(Node pane)
    {
        HideAll();
        Open(pane);
    }

    /// <summary>
    /// Turns the popup's own node on, which ShowOnly relies on to make a pane visible. Hide
    /// therefore has to switch the node off after this call, not before.
    /// </summary>
    private void HideAll()
    {
        Node.Shown = true;
        foreach (var pane in (Node[])[oMainView, oPopupBackup, oPopupRestore, oLoadingView, oNoticePopup, oNoticeIDPopup])
        {
            pane.Shown = false;
        }
    }

    /// <summary>Shows one of the two parts of a pane.</summary>
    private Node ShowPart(Node pane, string shown, string hidden)
    {
        // Opens the pane first and then the part, so the tweens of both restart. The part is
        // returned because callers look up labels and buttons relative to it.
        ShowOnly(pane);
        pane.Child(hidden).Shown = false;
        Open(pane.Child(shown));
        return pane.Child(shown);
    }
}
