/*
 * Leads the player through a transfer. Download fetches and checks the save of a typed ID, the
 * player then confirms or declines, and Apply replaces the device's save and registers the device
 * with the cloud. Failed downloads and finished transfers both end in HandleRestoreCallback, where
 * isSuccessful decides whether closing returns to the main pane or quits.
 */
using static Corvale.Game.Online.AwsConstants;

namespace Corvale.Game.Online;

public sealed partial class PopupCloudSaveController
{
    private const string TransferDone = "データのダウンロードが完了しました。\nアプリを再起動してください。";

    private const string CounterOwed = "データはこの端末に取り込みましたが、\n引き継ぎの登録ができませんでした。\n\n"
        + "接続を確認して、アプリを再起動してください。\n起動したときに登録をやり直します。";

    /// <summary>The save has been replaced under the running game, which must not go on.</summary>
    private bool isSuccessful;

    private void ShowRestoreView()
    {
        var form = ShowPart(oPopupRestore, shown: "ID", hidden: "Notice");
        SetText(form, "Label_Mes", DownloadConfirmText02);
        Bind(form.Child("ButtonRestore"), () => Download(form.Child<TextField>("TextField").Text));
        Bind(form.Child("ButtonClose"), CloseRestoreView, AudioName.Cancel);
    }

    private void Download(string typed)
    {
        if (typed.Length == 0)
        {
            return;
        }

        ShowLoading();
        Sync.FetchDataWithID(typed, World.Device.LocalNow, (succeeded, code) =>
        {
            if (succeeded)
            {
                ShowConfirmWithMesAndID("引き継ぎ確認", DownloadConfirmText04, Sync.getShortID(), Apply, Decline);
            }
            else
            {
                HandleRestoreCallback(code);
            }
        });
    }

    /// <summary>
    /// Nothing has been written yet, so dropping the held download is enough.
    /// </summary>
    private void Decline()
    {
        Sync.rollBackData();
        Hide();
    }

    private void Apply()
    {
        ShowLoading();
        Sync.FetchDataStep2();
        // Set before the upload's outcome is known, because the save is already replaced and a
        // failed upload does not undo that. FetchDataStep2 has to come first: it marks the counter
        // as owed, and a successful upload clears the mark.
        isSuccessful = true;
        Sync.SyncVersionToServer(HandleRestoreCallback);
    }

    private void HandleRestoreCallback(ErrorCode code)
    {
        var notice = ShowPart(oPopupRestore, shown: "Notice", hidden: "ID");
        notice.Child("Label_Error").Shown = code != ErrorCode.NONE;
        notice.Child("Label_Done").Shown = code == ErrorCode.NONE;
        // An error after the save was replaced gets CounterOwed, one before it the text of its
        // code.
        SetText(notice, "Label_Mes", code == ErrorCode.NONE ? TransferDone : isSuccessful ? CounterOwed : GetErrorMessage(code));
        SetText(notice, "ButtonClose/Label", isSuccessful ? "終了する" : "閉じる");
        Bind(notice.Child("ButtonClose"), CloseRestoreView, AudioName.Cancel);
    }

    private void CloseRestoreView()
    {
        if (isSuccessful)
        {
            Hide();
            World.Quit();
        }
        else
        {
            ShowMainView();
        }
    }
}
