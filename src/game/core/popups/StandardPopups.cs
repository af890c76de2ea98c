namespace Corvale.Game.Core;

/// <summary>A popup whose title and message are cells of its first table.</summary>
public abstract class MessagePopup : PopUpManager
{
    protected const string TitleLabel = "PopUpBase/Label/confirm_Title";
    protected const string InfoLabel = "PopUpBase/Label/confirm_Info";

    /// <summary>Opens with the title in column 1 of one row and the message in a column of another, or of the same.</summary>
    protected void Open(string titleRow, string infoRow, int infoColumn)
    {
        CsvData_Load();
        CsvData_SetLabel(TitleLabel, 0, titleRow, 1);
        CsvData_SetLabel(InfoLabel, 0, infoRow, infoColumn);
        Play_OpenPopupAnimation();
    }

    /// <summary>Opens with a title and two messages, from the three columns of one row.</summary>
    protected void OpenWithTwoMessages(string row)
    {
        Open(row, row, infoColumn: 2);
        CsvData_SetLabel($"{InfoLabel}2", 0, row, 3);
    }
}

/// <summary>The least that a popup needs, to start a new one from.</summary>
public sealed class PopUp_Smple : MessagePopup
{
    public void ViewDialog()
    {
        Open("confirm_Title", "confirm_Info_03", infoColumn: 1);
        TextData_SetLabel(TitleLabel, "HogeHoge");
    }
}

/// <summary>Asks whether to leave the cat's room.</summary>
public sealed class PopUp_ConfirmToHome : MessagePopup
{
    public void ViewDialog() => Open("ComfirmHomeTitle", "ComfirmHome", infoColumn: 1);

    protected override void OnStart() => ViewDialog();
}

public sealed class PopUp_ReturnTitle : MessagePopup
{
    public void ViewDialog()
    {
        Open("ReturnTitle", "ReturnTitle", infoColumn: 2);
        CsvData_DictionaryClear();
    }
}

/// <summary>Explains the capsule draw.</summary>
public sealed class PopUp_Info01 : MessagePopup
{
    public void ShowDialog() => Open("Gacha_Info01", "Gacha_Info01", infoColumn: 2);
}

/// <summary>Lists the prizes of the capsule draw.</summary>
public sealed class PopUp_Info02 : MessagePopup
{
    public required Label[] oArrayLabel { get; init; }

    /// <param name="amounts">One for each prize. The first is the grand prize, which the message describes.</param>
    public void ShowDialog(string[] amounts)
    {
        Open("Gacha_Info02", "Gacha_Info02", infoColumn: 2);
        foreach (var (index, amount) in amounts.Skip(1).Index())
        {
            oArrayLabel[index].Text = amount;
        }
    }
}

/// <summary>Tells what the true ending has opened.</summary>
public sealed class PopUp_TrueEndClearInfo : MessagePopup
{
    public void ViewDialog()
    {
        CsvData_Load();
        CsvData_SetLabel(TitleLabel, 0, "Popup_Title", 1);
        for (var line = 1; line <= 4; line++)
        {
            CsvData_SetLabel($"PopUpBase/Label_Info/confirm_Info{line}", 0, $"Popup_Info_{line}", 2);
        }

        Play_OpenPopupAnimation();
    }

    protected override void Btn_Close_Click() => Dismiss();
}

/// <summary>Shows an error code. Its buttons work whatever state the error has left things in.</summary>
public sealed class PopUp_ERROR : MessagePopup
{
    public void ViewDialog(string code)
    {
        TextData_SetLabel(TitleLabel, "ERROR");
        TextData_SetLabel(InfoLabel, $"ERROR:{code}");
        World.Device.Log($"ERROR:{code}");
        SetVelkoAnalytics("ERROR", code, 1);
        Play_OpenPopupAnimation();
    }

    protected override void Btn_Yes_Click() => Accept();

    protected override void Btn_Close_Click() => Dismiss();
}

public sealed class PopUp_AppQuit : PopUpManager
{
    public void ViewDialog()
    {
        CsvData_Load();
        CsvData_SetLabel("Label/confirm_Title", 0, "confirm_Title", 1);
        CsvData_SetLabel("Label/confirm_Info", 0, "confirm_Info_03", 1);
        Play_OpenPopupAnimation();
    }
}
