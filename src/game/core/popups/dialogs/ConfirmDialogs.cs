/*
 * Fills a title and a message from column 1 of two table rows, which each concrete dialog passes
 * to its constructor. The creator registers a listener and then calls ViewDialog, which arms the
 * buttons. The dialogs differ in their rows, in the kind of listener they call and in whether a
 * press also destroys them.
 */
namespace Corvale.Game.Core;

/// <summary>A dialog that shows two rows of the table "DialogView".</summary>
public abstract class ConfirmDialog(string titleRow, string infoRow) : DialogViewManager
{
    private const string stLoadCsvName = "DialogView";

    public string confirm_Title { set => Node.Child<Label>("Sprite_Popup/confirmData/confirm_Title").Text = value; }

    public string confirm_Info { set => Node.Child<Label>("Sprite_Popup/confirmData/confirm_Info").Text = value; }

    public string TextAttention { set => Node.Child<Label>("Sprite_Popup/Attention").Text = value; }

    public bool ActiveconfirmData { set => Node.Child("Sprite_Popup/confirmData").Shown = value; }

    public void ViewDialog()
    {
        LoadCSVData(stLoadCsvName);
        confirm_Title = GetText(titleRow, 1);
        confirm_Info = GetText(infoRow, 1);
        // Emptied at each opening, so a creator that wants an attention text sets it after
        // ViewDialog.
        TextAttention = "";
        Play_PopupAnimation();
    }

    public override void Btn_Yes_Clicked() => Answer(AudioName.Button, () => Evcallbacks?.Invoke(true));
}

public sealed class ReturnTitleViewController() : ConfirmDialog("confirm_Title", "confirm_Info_01");

public sealed class DownloadCheckDialog() : ConfirmDialog("confirm_Title_04", "confirm_Info_04");

public sealed class AppQuitDialog() : ConfirmDialog("confirm_Title", "confirm_Info_03")
{
    public override void Btn_No_Clicked() => Answer(AudioName.Cancel, () =>
    {
        Evcallbacks?.Invoke(false);
        Node.Destroy();
    });
}

public sealed class CheckInternetDialog() : ConfirmDialog("confirm_Title", "confirm_Info_05")
{
    /// <summary>
    /// Reports to the listener without an argument. One added as Action&lt;bool&gt; is not called
    /// here, since the base holds only one kind at a time.
    /// </summary>
    public override void Btn_Yes_Clicked() => Answer(AudioName.Button, () =>
    {
        Evcallbacks_NP?.Invoke();
        Node.Destroy();
    });
}
