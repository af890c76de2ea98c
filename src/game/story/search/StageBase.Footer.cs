namespace Corvale.Game.Story;

// The footer's buttons, and opening and closing the menus behind them.
public abstract partial class StageBase
{
    /// <summary>The second of a menu's two arguments, when it is to be heard.</summary>
    public const string SoundOn = "SoundOn";

    // The close button sits on the upper edge of whichever tray is out.
    private const float CloseButtonOverFileY = -204;
    private const float CloseButtonOverMovesY = -66;

    private static readonly Color Greyed = new(70, 70, 70);

    /// <summary>The File menu is the one to come back to after a talk.</summary>
    public bool bFileMenuPush { get; set; }

    /// <summary>The Search menu is the one to come back to after a talk.</summary>
    public bool bSearchMenuPush { get; set; }

    /// <summary>The talk that is ending opens no menu.</summary>
    public bool bSearchMenuLock { get; set; }

    /// <summary>With <see cref="bSearchMenuLock"/>: the footer's buttons come back all the same.</summary>
    public bool bSearchMenuLockBtnOn { get; set; }

    /// <summary>The Move button stays grey.</summary>
    public bool bMoveInPossible { get; set; }

    /// <summary>The Search button stays grey.</summary>
    public bool bSerchInPossible { get; set; }

    /// <param name="strArrArgs">"File", "Search", "Move" or "Menu", and then "SoundOn" or "".</param>
    public void openFooterMenu(string[] strArrArgs)
    {
        TapNG();
        strSelectItemName = "";
        GC_GameManager.goFooter.Shown = GC_GameManager.goMiddleBtn.Shown = false;
        GC_GameManager.goMenuReset.Shown |= !bTeijiFlg;
        if (strArrArgs is [var menu, SoundOn])
        {
            PlaySE(menu == "File" ? "pera" : "button");
        }

        if (bCharaStandBg && strArrArgs[0] is "File" or "Move")
        {
            SetupItemTeijiAtBg();
        }

        Run(strArrArgs[0] switch
        {
            "File" => scFileMenuOpen(),
            "Search" => scSearchMenuOpen(),
            "Move" => scMoveMenuOpen(),
            _ => scMenuOpen(),
        });
    }

    /// <param name="strArrArgs">"File", "Search" or "Move", and then "SoundOn" or "".</param>
    public void closeFooterMenu(string[] strArrArgs)
    {
        var heard = strArrArgs is [_, SoundOn];
        if (heard)
        {
            PlaySE(AudioName.Cancel);
        }

        initFooterMenu();
        GC_GameManager.bItemSelect = false;
        if (GC_GameManager.bZmItemSelect)
        {
            CloseItemView();
        }

        switch (strArrArgs[0])
        {
            case "File":
                ReturnToStandingCharacter();
                isCloseFileMenu();
                break;
            case "Search":
                CloseSearchMenu();
                break;
            case "Move":
                TapOK();
                ReturnToStandingCharacter();
                isCloseMoveMenu(!heard);
                break;
        }
    }

    public void initFooterMenu()
    {
        GC_GameManager.goFooter.Shown = GC_GameManager.goMiddleBtn.Shown = true;
        GC_GameManager.goMenuReset.Shown = false;
    }

    public void ctrlFooterGray(bool bGray)
    {
        SetUsable(GC_GameManager.goSearchBtn, !bGray && !bSerchInPossible);
        SetUsable(GC_GameManager.goMoveBtn, !bGray && !bMoveInPossible && listStrMovePossiblePlace.Count > 0);
        if (!bGray || bCtrlGetItem)
        {
            SetUsable(GC_GameManager.goFileBtn, !bGray);
        }
    }

    public void setFileBtnGray() => SetUsable(GC_GameManager.goFileBtn, false);

    public void setFileBtnGrayOff() => SetUsable(GC_GameManager.goFileBtn, true);

    public void SetupMiddleResetButton()
    {
        GC_GameManager.goMenuReset.Y = bMoveMenuOpen ? CloseButtonOverMovesY : CloseButtonOverFileY;
        GC_GameManager.goMenuReset.Get<TapArea>().Clicked = CloseOpenMenu;
    }

    private static void SetUsable(Node button, bool usable)
    {
        button.Get<TapArea>().Enabled = usable;
        foreach (var widget in button.AllBelow<Widget>())
        {
            widget.Color = usable ? Color.White : Greyed;
        }
    }

    private IEnumerable<Delay> scMenuOpen()
    {
        yield return Delay.Frame;
        initFooterMenu();
        TapOK();
        GC_GameManager.CreatePopUp_Setting();
    }

    private void ReturnToStandingCharacter()
    {
        if (bCharaStandBg)
        {
            setUpStandChara();
        }
        else
        {
            TapNGOnlyGame();
        }
    }

    private void CloseOpenMenu()
    {
        if (GC_GameManager.goSearchMenu.Shown)
        {
            bSearchMenuPush = false;
            closeFooterMenu(["Search", SoundOn]);
        }
        else if (GC_GameManager.goFileMenu.Shown)
        {
            bFileMenuPush &= bTalkingFlg;
            closeFooterMenu(["File", SoundOn]);
        }
        else if (GC_GameManager.goMoveMenu.Shown)
        {
            closeFooterMenu(["Move", SoundOn]);
        }
        else if (goTalkMenu.Exists())
        {
            closeTalkMenu();
        }
    }
}
