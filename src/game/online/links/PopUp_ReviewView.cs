namespace Corvale.Game.Online;

/// <summary>Asks for a review, and thanks the player who comes back from the store's page.</summary>
public sealed class PopUp_ReviewView : MessagePopup
{
    // The three moments, as the levels that "Common.Review" reaches. A yes adds one, which uses up the second after the first.
    public const int AfterTutorial = 1;
    public const int AfterChapter3 = 2;
    public const int AfterTrueEnd = 4;

    private bool bNowReviewPause;

    public void ViewDialog(int mode)
    {
        var isLast = mode == AfterTrueEnd;
        ShowButtons(first: !isLast, second: isLast, close: isLast);
        Open("Review_Title", isLast ? "Review_Main_2" : "Review_Main_1", infoColumn: 1);
    }

    public void setThakYouLabel()
    {
        ShowButtons(first: false, second: false, close: true);
        CsvData_SetLabel(InfoLabel, 0, "Review_ThankYou", 1);
    }

    protected override void Btn_Yes_Click()
    {
        PPManager.instance.SetInt(PPKey.Common_Review, PPManager.instance.GetInt(PPKey.Common_Review) + 1, autosave: true);
        bNowReviewPause = SocialManager.Instance.call_ReviewURL();
        Accept();
    }

    protected override void OnResume()
    {
        if (bNowReviewPause)
        {
            bNowReviewPause = false;
            setThakYouLabel();
        }
    }

    private void ShowButtons(bool first, bool second, bool close)
    {
        Object_Enable("PopUpBase/Button_1", first);
        Object_Enable("PopUpBase/Button_2", second);
        Object_Enable("PopUpBase/Btn_Close", close);
    }
}
