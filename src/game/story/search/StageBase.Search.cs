namespace Corvale.Game.Story;

// The Search and File menus. Searching is the File menu's tray with the room left open to taps.
public abstract partial class StageBase
{
    private const float MenuOpeningSeconds = 0.5f;

    public bool bSearchMenuOpen { get; private set; }

    /// <summary>The tray of icons is out, by itself or for a search.</summary>
    public bool bFileMenuOpen { get; private set; }

    private bool IsQuestionPending => strQuestionText.Length > 0;

    /// <summary>A tap on a thing in the room or the close-up.</summary>
    public void ctrlAction(string strTargetName)
    {
        if (bSearchMenuOpen && !chkSpecialAction(strTargetName))
        {
            PlaySE(AudioName.Button);
            vir_tapFlg(strTargetName);
            ShowTalk($"SA_{strTargetName}");
        }
    }

    public void isCloseFileMenu()
    {
        if (bTalkingFlg)
        {
            GC_GameManager.goTalkCommon.Shown = true;
        }

        if (bTalkingFlg && IsQuestionPending)
        {
            OverRayDepth = OverlayInFront;
        }
        else if (bTalkingFlg || bFileMenuOpen)
        {
            HideOverlayUnlessCloseUp();
            OverRayDepth = bFileMenuOpen ? OverlayBehindCloseUp : OverRayDepth;
        }

        if (bFileMenuOpen)
        {
            GC_GameManager.goFileMenu.Shown = bFileMenuOpen = false;
            GC_GameManager.uilJinmonQuestion.Text = "";
        }
    }

    /// <returns>Whether the menu was open.</returns>
    public bool isCloseSearchMenu()
    {
        if (!bSearchMenuOpen)
        {
            return false;
        }

        GC_GameManager.goFileMenu.Shown = GC_GameManager.goSearchMenu.Shown = false;
        bFileMenuOpen = bSearchMenuOpen = GC_GameManager.bFileMenuItem = false;
        return true;
    }

    /// <summary>Asked first about a tap while searching; true if the script has dealt with it.</summary>
    protected virtual bool chkSpecialAction(string strTargetName) => false;

    /// <summary>A thing is about to get its examine talk.</summary>
    protected virtual void vir_tapFlg(string strTarget) { }

    /// <summary>The Search menu has been closed.</summary>
    protected virtual void resetSerchOpt() { }

    private IEnumerable<Delay> scFileMenuOpen()
    {
        bFileMenuPush |= !bSearchMenuPush;
        if (bTalkingFlg || IsQuestionPending)
        {
            GC_GameManager.goTalkCommon.Shown = false;
        }

        // Evidence is presented by a tap on the speaker, who must then be in front of the overlay.
        OverRayDepth = bTalkingFlg && !bTeijiFlg ? OverlayInFront : OverlayBehindCloseUp;
        ShowTray();
        yield return Delay.Seconds(MenuOpeningSeconds);

        TapOK();
        GC_GameManager.bItemSelect = false;
    }

    private IEnumerable<Delay> scSearchMenuOpen()
    {
        bSearchMenuPush = bSearchMenuOpen = true;
        resetStandChara();
        ShowTray();
        yield return Delay.Seconds(MenuOpeningSeconds);

        // A script may have begun a talk or handed over an item meanwhile.
        if (bSearchMenuOpen && !bCtrlGetItem)
        {
            GC_GameManager.goSearchMenu.Shown = true;
            RefreshArrows();
            if (!GC_GameManager.goItemBack.Shown)
            {
                HideOverlayUnlessCloseUp();
                OverRayDepth = OverlayBehindCloseUp;
            }
        }

        TapOK();
        GC_GameManager.bItemSelect = false;
    }

    private void ShowTray()
    {
        var menu = GC_GameManager.goFileMenu;
        menu.Shown = bFileMenuOpen = GC_GameManager.goOverRay.Shown = true;
        menu.Child("fileBar").Shown = true;
        SetUsable(menu.Child("fileBar/chara"), true);
        menu.Get<PositionTween>().Restart();
        SetupMiddleResetButton();
        ShowTab(characters: GC_GameManager.bFileMenuChara);
    }

    private void CloseSearchMenu()
    {
        isCloseSearchMenu();
        if (strNowBg is "3" or "5" or "19" or "11")
        {
            goBackground.OrNull()?.FindChild("changeView")?.Shown ^= true;
        }

        CloseSettingMenu();
        if (!bCharaStandBg || bTalkingFlg)
        {
            TapNGOnlyGame();
        }
        else
        {
            resetStandChara();
            setStandChara(strStandCharaBefore);
        }

        if (goBgZm.Exists() && !bTalkingFlg)
        {
            HideOverlay();
            Destroy_goBgZm();
            GC_GameManager.bZmBgSelect = false;
            resetBgZmOpt();
        }

        resetSerchOpt();
    }
}
