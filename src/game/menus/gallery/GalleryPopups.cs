/*
 * Fills the labels of the gallery's popups from their tables and plays the opening animation.
 * OnCreate loads the tables, so it has to run before a ViewDialog reads its texts. Each popup
 * picks its rows in ViewDialog and ends in Open; those that sell something pass through Offer,
 * which writes the price first. The offers take no coins themselves:
 * GalleryContentsManager.BuyCoinEvent does that once it gets the answer.
 */
namespace Corvale.Game.Menus;

/// <summary>A popup of the gallery, with a title and a message from its first table.</summary>
public abstract class GalleryPopup : PopUpManager
{
    protected const string Labels = "PopUpBase/Label/";

    protected string Text(string tag, int column = 1) => CsvData_Get(0, tag, column);

    protected void Open(string title, string info)
    {
        TextData_SetLabel(Labels + "confirm_Title", title);
        TextData_SetLabel(Labels + "confirm_Info", info);
        Play_OpenPopupAnimation();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CsvData_Load();
    }
}

/// <summary>Offers an entry for coins, and reports whether to buy it.</summary>
public abstract class GalleryOffer : GalleryPopup
{
    public void Btn_Buy_Coin()
    {
        if (TakeClick())
        {
            Accept();
            DestroyPopup();
        }
    }

    protected void Offer(string titleTag, string info, string price)
    {
        // The row's text carries the mark %C where the price goes, so a price of "30" appears
        // wherever %C stood.
        TextData_SetLabel(Labels + "ContentsOpen", Text("Popup_Contents_Open").Replace("%C", price));
        Open(Text(titleTag), info);
    }

    /// <summary>Offers what clearing a chapter early would have given for nothing.</summary>
    protected void OfferBonus(string infoTag, string chapterTag, string price) =>
        Offer("Popup_Title_EarlyClear", Text(infoTag).Replace("%A", CsvData_Get(1, chapterTag, 1)), price);
}

public sealed class PopUp_ProfileOpen : GalleryOffer
{
    public void ViewDialog(int chapter, string price)
    {
        TextData_SetLabel(Labels + "confirm_Info2", Text("Popup_ProfileInfo_EarlyClear2"));
        // The second message is shown only while the check for the true route of stage 8 returns
        // false.
        Object_Enable(Labels + "confirm_Info2", !AppManager.instance.CheckEndFlg_Stage8_TrueRoute());
        // The number is padded to two digits to match the row names: chapter 3 reads
        // "EarlyClearChapter03", whose first column replaces %A in the message.
        OfferBonus("Popup_ProfileInfo_EarlyClear", $"EarlyClearChapter{chapter:00}", price);
    }
}

public sealed class PopUp_StillOpen : GalleryOffer
{
    public required Sprite uisStillThumbnail { get; init; }

    /// <summary>
    /// For a bonus still, type is also the tag of the chapter's row in the second table, so it must
    /// match a row name there exactly.
    /// </summary>
    public void ViewDialog(string thumbnail, string type, string price)
    {
        var isBonus = type.Contains(GalleryStill.EarlyClearType);
        // A bonus still shows the wrapped picture in place of its own, so the offer does not give
        // the still away.
        uisStillThumbnail.Picture = GalleryContentsManager.Thumbnail(isBonus ? GalleryStill.WrappedThumbnail : thumbnail);
        if (isBonus)
        {
            OfferBonus("Popup_StillInfo_EarlyClear", type, price);
        }
        else
        {
            Offer("Popup_Title_Still", Text("Popup_StillInfo"), price);
        }
    }
}

public sealed class PopUp_BGMOpen : GalleryOffer
{
    public void ViewDialog(string price) => Offer("Popup_Title_BGM", Text("Popup_BGMInfo"), price);
}

/// <summary>Tells that the music tab opens with the true ending.</summary>
public sealed class PopUp_BGMRock : GalleryPopup
{
    public void ViewDialog() => Open(Text("Popup_Title_BGM"), Text("Popup_BGMInfo_Rock"));
}

/// <summary>Asks whether to replay the opening.</summary>
public sealed class PopUp_OpeningConfirn : GalleryPopup
{
    private const string Row = "Popup_Still_Opening_Confirn";

    /// <summary>
    /// One row holds both texts: the title in column 1 and the message in column 2.
    /// </summary>
    public void ViewDialog() => Open(Text(Row), Text(Row, column: 2));
}
