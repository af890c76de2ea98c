/*
 * Sells the read-back of the chapter in iSelectChapterNo. click_ReadBack brings the header
 * forward, sets GlobalData.PopUpView and opens the popup, whose answer arrives in BuyCoinEvent.
 * That either pays through BuyReadBack, tells of the missing coins, or does nothing, and then
 * resets the flag and the header.
 */
using System.Globalization;

namespace Corvale.Game.Menus;

// A chapter's read-back is bought with coins. It makes its cleared stages free, and shows the hints of its branches.
public sealed partial class SM_StageSelect
{
    private static CoinManager Coins => AppManager.instance.GC_CoinManager;

    public void click_ReadBack()
    {
        Common_header_Frontt();
        GlobalData.PopUpView = true;
        AudioManager.instance._Play(AudioName.Button);

        var (title, price) = (ChapterTitle_List[iSelectChapterNo], ChapterPrice_List[iSelectChapterNo]);
        var popup = CreatePopup<PopUp_ReadBack>(nameof(PopUp_ReadBack));
        popup.ViewDialog(Text("Popup_Yomikaesi_03").Replace("%A", title).Replace("%C", price), price);
        popup.AddEventCallback(BuyCoinEvent);
    }

    private void BuyCoinEvent(bool buy)
    {
        var price = int.Parse(ChapterPrice_List[iSelectChapterNo], CultureInfo.InvariantCulture);
        // The price is passed as a change in coins: 30 is checked as -30, the same amount that
        // CoinUpdate applies in BuyReadBack.
        if (buy && Coins.CheckPossessoinCoin_MinAndMax(-price))
        {
            BuyReadBack(price);
        }
        else if (buy)
        {
            CreatePopup_DontEnoughCoin(price);
        }

        GlobalData.PopUpView = false;
        Common_header_Default();
    }

    private void BuyReadBack(int price)
    {
        Coins.CoinUpdate(-price);
        // '2' at the chapter's index is what SelectChapterSetting looks for, so the read-back
        // still shows as open when the player returns to this tab.
        PPManager.instance.SetStringArrayPrefs(PPKey.Stage_OpenChapter, iSelectChapterNo, "2");
        ReadBackOpen(true);
        // The list on screen was built before the purchase. Its buttons have to work out their
        // icons again, and only after the save above.
        foreach (var button in goParentCreateStageList.AllBelow<StageButtton>())
        {
            button.UpdateIconView();
        }

        Common_header_RefreshData();
        CreatePopup<PopUp_ContentsOpen>(nameof(PopUp_ContentsOpen), InstPos.UIRoot)
            .ViewDialog(enumOpenType.Readback, ChapterTitle_List[iSelectChapterNo]);
    }

    private void CreatePopup_DontEnoughCoin(int price)
    {
        AudioManager.instance._Play(AudioName.Button);
        Common_header_RefreshData(HeaderType.OverPopup);
        var notice = CreatePopup<PopUp_DontEnoughCoin>(nameof(PopUp_DontEnoughCoin));
        notice.AddEventCallback((bool _) => GC_Common_header?.AutoHeadeSetting());
        // Shows the shortfall, not the price: with 20 coins and a price of 50 it says 30.
        notice.ViewDialog($"{price - Coins.GetCoinQty()}");
    }

    private void ReadBackOpen(bool open)
    {
        goMiddleObj.Child("Header/button_readS/button_read").Shown = !open;
        goMiddleObj.Child("Header/button_readS/button_read_ok").Shown = open;
    }
}
