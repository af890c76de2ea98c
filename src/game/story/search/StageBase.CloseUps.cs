namespace Corvale.Game.Story;

// Close-ups, the dim overlay behind them, and the small popups of their layer.
public abstract partial class StageBase
{
    /// <summary>The overlay dims the room, and leaves close-ups and people bright.</summary>
    public const int OverlayBehindCloseUp = 60;

    /// <summary>The overlay dims all but stills and the interface.</summary>
    public const int OverlayInFront = 90;

    /// <summary>The open close-up.</summary>
    public Node? goBgZm;

    // For scripts that count the turns of a device themselves. The first four start at 0 with every close-up.
    public int iDaiyaruCounterOne;
    public int iDaiyaruCounterTwo;
    public int iDaiyaruCounterThree;
    public int iDaiyaruCounterFour;
    public int iDaiyaruCounterFive;

    private int iBeforeDepth = OverlayBehindCloseUp;
    private Node? goZmCommon;

    public int OverRayDepth
    {
        get => GC_GameManager.goOverRay.Depth ?? OverlayBehindCloseUp;
        set => GC_GameManager.goOverRay.Depth = value;
    }

    /// <summary>Opens a close-up as a tap on its spot does. Outside the Search and File menus nothing happens.</summary>
    public void setBgZm(string strZoomName)
    {
        if (!GC_GameManager.goSearchMenu.Shown && !bFileMenuOpen)
        {
            return;
        }

        PlaySE("zoom");
        bFileMenuPush = false;
        bSearchMenuPush = true;
        ShowCloseUp(strZoomName);
        chkBgZmOnItem();
        Arrows.Shown = false;
        vir_setBgZmOpt(strZoomName);
    }

    /// <param name="strSound">"SoundOn" to be heard.</param>
    public void resetBgZm(string strSound = "")
    {
        if (strSound == SoundOn)
        {
            PlaySE(AudioName.Cancel);
        }

        Destroy_goBgZm();
        RefreshArrows();
        if (bSearchMenuPush)
        {
            GC_GameManager.goOverRay.Shown = false;
        }

        GC_GameManager.bZmBgSelect = false;
        InitDaiyaruCounter();
        vir_ResetBgZmOpt();
    }

    /// <summary>Shows a close-up that the player cannot close, as a picture for a talk. An empty name takes it away.</summary>
    public void NovelOption_BgZoom(string? strZoomName)
    {
        if (string.IsNullOrEmpty(strZoomName))
        {
            GC_GameManager.bZmBgSelect = GC_GameManager.goOverRay.Shown = false;
            Destroy_goBgZm();
            return;
        }

        ShowCloseUp(strZoomName);
        goBgZm?.FindChild(PartTap.CloseId)?.Shown = false;
    }

    public void setMiddleObj(string strPath, ref Node? goTarget)
    {
        // However the last close-up went away, a new picture shows its devices at rest, so their values must be too.
        InitDaiyaruCounter();
        CloseUpEntry = "";
        goTarget = AbdlManager.Instance.Load_GameObject("zoombg", strPath)?.Spawn(GC_GameManager.goMiddleObj);
    }

    public void Destroy_goBgZm()
    {
        goBgZm?.Destroy();
        goBgZm = null;
    }

    /// <summary>Hides the items of the close-up that have been picked up.</summary>
    public void chkBgZmOnItem()
    {
        foreach (var part in goBgZm.OrNull()?.Children ?? [])
        {
            part.Shown &= !Item_GetCheck(part.Name);
        }
    }

    public void setBgZmObj(string strName, bool bShown) => goBgZm.OrNull()?.Child(strName).Shown = bShown;

    public void BgZm_Enabled_Obj(string strName, bool bShown) => setBgZmObj(strName, bShown);

    public void BgZm_Enabled_Collider(string strName, bool bEnabled) =>
        goBgZm.OrNull()?.Child(strName).TryGet<TapArea>()?.Enabled = bEnabled;

    /// <summary>Shows an item that has never been picked up, and hides one that has.</summary>
    public void BgZm_Enabled_ItemObj(string strItem) => setBgZmObj(strItem, !Item_GetCheck(strItem));

    public void InitDaiyaruCounter() => iDaiyaruCounterOne = iDaiyaruCounterTwo = iDaiyaruCounterThree = iDaiyaruCounterFour = 0;

    public void SetOverRayDepth_60() => (iBeforeDepth, OverRayDepth) = (OverRayDepth, OverlayBehindCloseUp);

    public void SetOverRayDepth_90() => (iBeforeDepth, OverRayDepth) = (OverRayDepth, OverlayInFront);

    public void SetOverRayDepth_BeforeDepth() => OverRayDepth = iBeforeDepth;

    /// <param name="strArrArgs">The first is the name of a template in "Common/".</param>
    public void setPopUp(string[] strArrArgs)
    {
        Destroy_goZmCommon();
        goZmCommon = World.Spawn($"Common/{strArrArgs[0]}", GC_GameManager.goMiddleObj_UI);
    }

    public void resetPopUp()
    {
        PlaySE(AudioName.Cancel);
        Destroy_goZmCommon();
    }

    public void Destroy_goZmCommon()
    {
        goZmCommon?.Destroy();
        goZmCommon = null;
    }

    /// <summary>A close-up has been opened: draw it from the stage's state, and wire its devices.</summary>
    protected virtual void vir_setBgZmOpt(string strZoomName) { }

    /// <summary>A close-up has been closed by its button or by <see cref="resetBgZm"/>.</summary>
    protected virtual void vir_ResetBgZmOpt() { }

    /// <summary>A close-up has gone because the Search menu was closed.</summary>
    protected virtual void resetBgZmOpt() { }

    private void ShowCloseUp(string name)
    {
        Destroy_goBgZm();
        setMiddleObj($"ZoomBg/{name}", ref goBgZm);
        GC_GameManager.bZmBgSelect = GC_GameManager.goOverRay.Shown = true;
        OverRayDepth = OverlayBehindCloseUp;
    }

    private void HideOverlay()
    {
        GC_GameManager.goOverRay.Shown = false;
        OverRayDepth = OverlayBehindCloseUp;
    }

    private void HideOverlayUnlessCloseUp() => GC_GameManager.goOverRay.Shown &= goBgZm.Exists();
}
