/*
 * Checks that popups report the player's answer, close when they should and show texts that fit.
 * The tests spawn a popup from its template in a running game, tap its buttons and read the
 * answers its callbacks have put into the shared list, which is new for each test.
 */
namespace Corvale.Game.Tests;

public sealed class PopupTests : IDisposable
{
    private readonly Player player = TestGame.StartIn("Home");
    private readonly List<bool> answers = [];

    public void Dispose() => player.Dispose();

    [Fact]
    public void Only_the_first_press_counts_and_yes_leaves_the_popup_open()
    {
        var popup = Ask();
        // Without a lock after the first press the list would read true, true, false.
        player.Play("expect text confirm_Info \"ホームに戻りますか？\"\ntap Btn_Yes\nexpect sound button\ntap Btn_Yes\ntap Btn_No");
        Assert.Equal([true], answers);
        Assert.True(popup.Exists());
    }

    [Fact]
    public void No_reports_and_closes()
    {
        var popup = Ask();
        player.Play("tap Btn_No\nexpect sound cancel");
        Assert.Equal([false], answers);
        Assert.False(popup.Exists());
    }

    [Fact]
    public void The_text_popup_shows_the_buttons_that_were_wired_with_their_latest_action()
    {
        var popup = player.World.Spawn("PopUpView/PopUp_Text").Get<PopUp_Text>();
        popup.ActiveButton(PopUp_Text.ButtonType.Button_Close, () => answers.Add(false));
        // Wiring the same button again replaces its action, or the list would begin with false.
        // Btn_Yes was not wired and is therefore hidden.
        popup.ActiveButton(PopUp_Text.ButtonType.Button_Close, () => answers.Add(true));
        popup.ShowPopup("エラー", "一@二");
        player.Play("tap Btn_Close\nexpect hidden Btn_Yes");

        Assert.Equal([true], answers);
        Assert.Equal("一\n二", popup.oLabelText.Text);
    }

    [Theory]
    [InlineData("PopUp_ReturnTitle", "ViewDialog", "Btn_No")]
    [InlineData("PopUp_AppQuit", "ViewDialog", "Btn_No")]
    [InlineData("PopUp_Smple", "ViewDialog", "Btn_No")]
    [InlineData("PopUp_ERROR", "ViewDialog", "Btn_Close")]
    [InlineData("PopUp_Info01", "ShowDialog", "Btn_Close")]
    [InlineData("PopUp_TrueEndClearInfo", "ViewDialog", "Btn_Close")]
    [InlineData("AppQuitDialog", "ViewDialog", "Btn_No")]
    [InlineData("CheckInternetDialog", "ViewDialog", "Btn_Yes")]
    public void A_standard_popup_finds_its_texts_fits_them_and_can_be_closed(string template, string show, string button)
    {
        var popup = player.World.Spawn($"PopUpView/{template}");
        // The method is called by its name, because the templates differ in which one shows them.
        // The labels must be checked before the tap, which destroys the popup.
        popup.Send(show, "code");
        Assert.All(popup.AllBelow<Label>(), label => Assert.True(label.Layout.Fits, label.Text));
        player.Tap(button);
        Assert.False(popup.Exists());
    }

    private PopUp_ConfirmToHome Ask()
    {
        var popup = player.World.Spawn("MyRoom/Popup/ConfirmToHome").Get<PopUp_ConfirmToHome>();
        popup.AddEventCallback(answers.Add);
        return popup;
    }
}
