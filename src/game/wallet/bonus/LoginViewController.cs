/*
 * Pays first and animates afterwards. SetupView picks the campaign or the ordinary layout, fills
 * the card through LayOut, grants the reward and opens the panel, whose tween leads to the stamp.
 * The landed stamp arms OK for the result panel, and that panel's button closes the view and calls
 * OnClose.
 */
namespace Corvale.Game.Wallet;

/// <summary>The day's login bonus: the starter campaign in the first week, and the ordinary calendar ever after.</summary>
public sealed class LoginViewController : DailyCalendar
{
    public required Sprite[] oListButtonLoginBonus { get; init; }

    public required Sprite[] oListButtonCampaign { get; init; }

    public Action? OnClose { get; set; }

    /// <summary>Pays the day's reward at once, and opens the calendar.</summary>
    public void SetupView(int iLogInDay, bool isCampaign)
    {
        // The saved flag keeps the event from being sent again when a later calendar reaches day
        // 2.
        if (iLogInDay == 2 && !Save.GetBool(PPKey.SecondDayAttributed))
        {
            AttributionEvent.SecondDay.Send();
            Save.SetBool(PPKey.SecondDayAttributed, true);
        }

        var background = oMainView.Child(isCampaign ? "Sprite_BG_Campaign" : "Sprite_BG_Login");
        background.Child<Label>("Label_Title").Text = mText[isCampaign ? "Text1" : "Text2"];
        oResultView.Child<Label>("Sprite_BG/Container/Label_Title").Text = mText[isCampaign ? "Text4" : "Text3"];
        LayOut(
            isCampaign ? GlobalData.mCampaignData : GlobalData.mLoginData,
            isCampaign ? oListButtonCampaign : oListButtonLoginBonus,
            iLogInDay);
        // Needs LayOut before it, which sets the day that TodaysReward reads.
        TodaysReward.Grant();

        var okButton = background.Child<TapArea>("Button_OK");
        Disarm(okButton);
        CloseWith(Node.Child<TapArea>("Result/Button_OK"), () => OnClose?.Invoke());
        Open(background, () => StampToday(isCampaign ? "login" : "pin", okButton));
        AudioManager.instance._Play("pera");
    }
}
