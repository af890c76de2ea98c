namespace Corvale.Game.Menus;

/// <summary>What a character of the saved profile and still strings says of its entry.</summary>
internal static class GalleryMark
{
    public const char Unseen = '0';
    public const char Seen = '1';
    public const char Open = '2';
}

/// <summary>The content of a gallery tab. All three sell their entries in the same way.</summary>
public abstract class GalleryContentsManager : ExtendedPrefabScript
{
    protected static AudioManager Audio => AudioManager.instance;

    protected static PPManager Save => PPManager.instance;

    protected SM_Gallery GC_SM_Gallery => field ??= GetClass_SM_Gallery();

    /// <summary>The small picture of a profile or a still.</summary>
    public static Picture? Thumbnail(string name) => AbdlManager.Instance.Load_Texture("gallery", "Gallery/" + name);

    /// <summary>Takes the answer to an offer.</summary>
    public void BuyCoinEvent(bool buy)
    {
        var (coins, price) = (AppManager.instance.GC_CoinManager, GC_SM_Gallery.Get_ViewContentsPrice);
        var bought = buy && coins.CheckPossessoinCoin_MinAndMax(-price);
        if (bought)
        {
            coins.CoinUpdate(-price);
            GC_SM_Gallery.Common_header_RefreshData();
        }
        else if (buy)
        {
            GC_SM_Gallery.CreatePopup_DontEnoughCoin();
        }

        GlobalData.PopUpView = false;
        GC_SM_Gallery.Common_header_Default();
        Vi_BuyCoin(bought);
        AppManager.instance.AnalyticsData_GalleryComplete();
    }

    /// <summary>Follows every offer. If the entry was bought, the coins are paid and it remains to open it.</summary>
    protected abstract void Vi_BuyCoin(bool bought);

    protected override void OnStart() => CsvData_Load();

    /// <summary>Creates an offer, with the coins in sight above it. The caller shows it.</summary>
    protected T CreateOffer<T>(string price) where T : GalleryOffer
    {
        Audio._Play(AudioName.Button);
        GC_SM_Gallery.Common_header_Frontt();
        GlobalData.PopUpView = true;
        GC_SM_Gallery.Set_ViewContentsPrice = price;
        var offer = GC_SM_Gallery.CreatePopup<T>(typeof(T).Name);
        offer.AddEventCallback(BuyCoinEvent);
        return offer;
    }

    protected void AnnounceOpened(enumOpenType type, string thumbnail) =>
        GC_SM_Gallery.CreatePopup<PopUp_ContentsOpen>(nameof(PopUp_ContentsOpen)).ViewDialog(type, thumbnail);

    private SM_Gallery GetClass_SM_Gallery() => World.Tagged(GlobalData.Tag_SceneManager).Get<SM_Gallery>();
}
