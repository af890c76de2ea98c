namespace Corvale.Game.Core;

/// <summary>A title, a message, and the buttons that its creator wires. It never closes itself.</summary>
public sealed class PopUp_Text : Behaviour
{
    public enum ButtonType
    {
        Button_Close,
        Button_Yes,
        Button_No,
        Button_Customize,
    }

    public required Node mBaseView { get; init; }

    public required Label oLabelText { get; init; }

    public required Label oLabelTitle { get; init; }

    public void SetPanelDepth(int depth) => Node.Get<Panel>().Depth = depth;

    /// <summary>Shows a button beside those already shown, and makes this its only action.</summary>
    public void ActiveButton(ButtonType type, Action action)
    {
        if (ButtonOf(type) is { } button)
        {
            button.Shown = true;
            button.Get<TapArea>().Clicked = action;
            mBaseView.Child<Grid>("Buttons").Arrange();
        }
    }

    public void ButtonCustomLabel(string text) => mBaseView.Child<Label>("Buttons/Btn_Customize/Label").Text = text;

    /// <summary>Moves a button, measured from the middle of the button row.</summary>
    public void SetButtonPostion(ButtonType type, float x, float y) => ButtonOf(type)?.Position = new Vector2(x, y);

    /// <summary>Opens with the texts of the template.</summary>
    public void ShowPopup()
    {
        mBaseView.Shown = true;
        mBaseView.Get<ScaleTween>().Restart();
    }

    /// <summary>Opens with these texts, in which "@" breaks the line.</summary>
    public void ShowPopup(string title, string text)
    {
        ShowPopup();
        oLabelTitle.Text = title.TextReplacement();
        oLabelText.Text = text.TextReplacement();
    }

    private Node? ButtonOf(ButtonType type) => type switch
    {
        ButtonType.Button_Close => mBaseView.Child("Buttons/Btn_Close"),
        ButtonType.Button_Yes => mBaseView.Child("Buttons/Btn_Yes"),
        ButtonType.Button_No => mBaseView.Child("Buttons/Btn_No"),
        ButtonType.Button_Customize => mBaseView.Child("Buttons/Btn_Customize"),
        _ => null,
    };
}
