/*
 * Leads the player through a backup: a question, the loading pane while SyncExecMng sends the
 * save, then the success or error part of oPopupBackup. Declining, or closing an error, goes back
 * to the main pane.
 */
namespace Corvale.Game.Online;

public sealed partial class PopupCloudSaveController
{
    private void ConfirmBackup() =>
        ShowConfirmWithMes("バックアップを行う", AwsConstants.BackupConfirmText01, height: 800, BackUp, ShowMainView);

    private void BackUp()
    {
        ShowLoading();
        Sync.BackupDataToSever(World.Device.LocalNow, HandleBackupCallback);
    }

    /// <summary>
    /// On success text is the backup's time, otherwise the message for the player.
    /// </summary>
    private void HandleBackupCallback(bool succeeded, string text)
    {
        if (!succeeded)
        {
            var error = ShowPart(oPopupBackup, shown: "Error", hidden: "Success");
            SetText(error, "Label_ErrorMes", text);
            Bind(error.Child("ButtonClose"), ShowMainView, AudioName.Cancel);
            return;
        }

        var success = ShowPart(oPopupBackup, shown: "Success", hidden: "Error");
        SetText(success, "Sprite/Label_ID", Sync.getShortID());
        SetText(success, "Label_Date", text);
        Bind(success.Child("ButtonCopy"), () =>
        {
            World.Device.Clipboard.Text = Sync.getShortID();
            SetText(success, "ButtonCopy/Label", "コピーしました");
        });
        Bind(success.Child("ButtonMail"), Call_Mall_ID);
        // Joining a null OnRestoreCompleted adds nothing, so the button still hides the popup. The
        // callback is read here, so it must be set before this view appears.
        Bind(success.Child("ButtonClose"), Hide + OnRestoreCompleted, AudioName.Cancel);
    }

    private void Call_Mall_ID() => SocialManager.Instance.ComposeMail(
        "お客様のアドレスを記入してください",
        AwsConstants.MailSubtitle,
        $"お客様の引き継ぎ情報は以下の通りです\n\n引き継ぎID： {Sync.getShortID()}");
}
