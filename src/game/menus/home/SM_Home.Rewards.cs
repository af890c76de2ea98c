namespace Corvale.Game.Menus;

// A new game day shows its calendar, then the video calendar, then the carousel. The rest wait for their buttons.
public sealed partial class SM_Home
{
    private const string Badge = "button_present_count";
    private const int CampaignOver = -1;

    public required Template LoginBonusPrefabsRef { get; init; }

    public required Template AdsLoginBonusPrefabsRef { get; init; }

    public required Template goSpecialCampaignPrefabsRef { get; init; }

    public required Node oGachaView { get; init; }

    public required Node go_GachaOK { get; init; }

    public required Node goAdsScroll { get; init; }

    public required Node goSpecialCampaignBanner { get; init; }

    /// <summary>The day's calendar, built out of sight while the intro plays, until it is opened.</summary>
    private Node? builtCalendar;

    private Node oButtonAdsLabel => field ??= goBottomObj.Child($"Footer/buttonLeft/button_bonus/{Badge}");

    public void SetupLogInAdsBonus()
    {
        var view = OpenBonus<AdsLoginViewController>(AdsLoginBonusPrefabsRef);
        view.SetupAdsLoginBonus(Save.GetInt(PPKey.iLoginBonusAdsDay));
        view.OnClose = _ =>
        {
            oButtonAdsLabel.Shown = Save.GetBool(PPKey.IsGetAdsLoginBonus);
            showTorvikAds();
            PutHeaderBack();
        };
    }

    public void Btnclick_SpecialCampaignBonus()
    {
        var view = OpenBonus<CampaignViewController>(goSpecialCampaignPrefabsRef);
        view.SetBonus(PPKey.IsGetOneYearCampaign, GlobalData.mOneYearCampaign);
        view.OnClose = _ =>
        {
            goSpecialCampaignBanner.Child(Badge).Shown = Save.GetBool(PPKey.IsGetOneYearCampaign);
            PutHeaderBack();
        };
    }

    public void ButtonGachaClicked()
    {
        AudioManager.instance._StopBGM(MusicFade);
        AudioManager.instance._Play(AudioName.Button);
        oGachaView.Shown = true;
        var view = oGachaView.Get<GachaViewController>();
        (view.ShowHeader, view.UpdateHeader, view.HideHeader) = (BringHeaderForward, Common_header_RefreshData, PutHeaderBack);
        view.PlayAnimation();
    }

    public void SetupGachaOkSprite() => go_GachaOK.Shown = CorvaleTimeManager.instance.isShowGacha;

    private void ShowRewardBadges()
    {
        oButtonAdsLabel.Shown = Save.GetBool(PPKey.IsGetAdsLoginBonus);
        NotificationCenter.DefaultCenter.AddObserver(this, nameof(SetupGachaOkSprite));
        SetupGachaOkSprite();
        ShowCampaignBanner();
    }

    private void ShowCampaignBanner() =>
        goSpecialCampaignBanner.Shown = Save.GetBool(PPKey.iCPDuringTheEvent) && Save.GetBool(PPKey.IsGetOneYearCampaign);

    private void SetupCampaignBonus()
    {
        var campaignDay = Save.GetInt(PPKey.iCampaignDay);
        var isCampaign = campaignDay != CampaignOver;
        var view = OpenBonus<LoginViewController>(LoginBonusPrefabsRef, builtCalendar);
        builtCalendar = null;
        view.SetupView(isCampaign ? campaignDay : Save.GetInt(PPKey.iLoginBonusDay), isCampaign);
        view.OnClose = SetupLogInAdsBonus;
        if (campaignDay >= GlobalData.mCampaignData.GetLength(0) - 1)
        {
            Save.SetInt(PPKey.iCampaignDay, CampaignOver, autosave: true);
        }
    }

    private void showTorvikAds()
    {
        if (!Save.GetBool(PPKey.iLoginTorvikAdShow))
        {
            AudioManager.instance._Play("pera");
            goAdsScroll.OrNull()?.Get<AdsScrollViewController>().showAds();
            Save.SetInt(PPKey.iLoginTorvikAdShow, 1, autosave: true);
        }
    }

    // A calendar takes longer to build than a frame lasts. Its creation hooks only read tables and ready sounds, so the
    // one that the end of the intro will open can be built under a hidden shelf while the scene comes in.
    private void BuildCalendarAhead()
    {
        if (Save.GetBool(PPKey.IsGetLoginBonus))
        {
            var shelf = Node.AddChild("Shelf");
            shelf.Shown = false;
            builtCalendar = LoginBonusPrefabsRef.Spawn(shelf);
        }
    }

    /// <param name="built">A copy of the template that waits out of sight; it is moved into place as a new one would be.</param>
    private T OpenBonus<T>(Template template, Node? built = null) where T : BonusView
    {
        BringHeaderForward();
        built?.Parent = goMiddleObj;
        var view = (built ?? template.Spawn(goMiddleObj)).Get<T>();
        view.OnUpdateHeader = Common_header_RefreshData;
        return view;
    }

    private void BringHeaderForward()
    {
        Common_header_RefreshData(HeaderType.Rewards);
        Common_header_Frontt();
    }

    private void PutHeaderBack()
    {
        Common_header_RefreshData(HeaderType.Home);
        GC_Common_header?.ChangeHederPanelDepth(front: false);
    }
}
