namespace Corvale.Game.Story;

// Opening and closing the item view, and combining in it. ItemManager fills it.
public abstract partial class StageBase
{
    /// <summary>The name of the picture in the item view.</summary>
    public string Get_SelectItemTextureName => GC_GameManager.goItemBack.Child<Sprite>("Texture").PictureName;

    /// <summary>The combine button of the item view.</summary>
    public virtual void setItemGousei() { }

    /// <summary>Whether the shown and the selected item are these two. An empty second one asks for the first alone.</summary>
    /// <param name="bOrdered">The first item must be the one shown.</param>
    public bool Item_GouseiCheck(string strShown, string strItem1, string strItem2, bool bOrdered) =>
        (strShown == strItem1 && (strItem2.Length == 0 || Item_SelectCheck(strItem2)))
        || (!bOrdered && strShown == strItem2 && Item_SelectCheck(strItem1));

    public void destroyZmItem()
    {
        PlaySE(AudioName.Cancel);
        CloseItemView();
        if (bCloseNonText && !bTalkingFlg)
        {
            bCloseNonText = false;
            ReopenLastMenu();
        }
    }

    /// <summary>A second tap on an icon has opened the item view.</summary>
    protected virtual void setSecondClickSameItem() { }

    /// <summary>A second tap on an icon has put another item in the open view.</summary>
    protected virtual void vir_isZmSecondClickDiffItem(string strTargetItem) { }

    /// <summary>The item view has been closed.</summary>
    protected virtual void destroyZmItemOpt() { }

    protected virtual void destroyZmItemTalkOpt(string[] strArrArgs) { }

    private void LookAt(string iconName)
    {
        var wasOpen = GC_GameManager.bZmItemSelect;
        GC_GameManager.bZmItemSelect = false;
        OpenItemView(iconName);
        PlaySE("zoom");
        if (wasOpen)
        {
            vir_isZmSecondClickDiffItem(iconName);
            return;
        }

        chkQuestionMenu();
        GC_GameManager.goTeiji.Shown = false;
        setSecondClickSameItem();
    }

    private void OpenItemView(string name)
    {
        GC_GameManager.goZmItemColseBtn.Get<TapArea>().Clicked = LeaveItemView;
        GC_ItemManager.setZmItem(name);
        GC_GameManager.goItemBack.Child("item/got").Shown = bCtrlGetItem;
        GC_GameManager.goItemBack.Child("item/gousei").Shown = !bCtrlGetItem && !bTalkingFlg;
    }

    // Those who close the view on their way to something else must not have a menu opened under them.
    private void CloseItemView()
    {
        var wasOpen = GC_GameManager.bZmItemSelect;
        GC_GameManager.goTeiji.Shown |= bTeijiFlg;
        GC_ItemManager.HideView();
        RefreshArrows();
        if (bCtrlGetItem)
        {
            bCtrlGetItem = false;
            ctrlFooterGray(false);
        }

        if (wasOpen || GC_GameManager.bZmBgSelect)
        {
            OverRayDepth = !bTalkingFlg || bTeijiFlg ? OverlayBehindCloseUp : OverlayInFront;
        }

        if (!bTalkingFlg && bSearchMenuOpen)
        {
            HideOverlayUnlessCloseUp();
        }

        goQuestionMenu.OrNull()?.Shown = true;
        DeselectItemSelected();
        destroyZmItemOpt();
    }

    private void ReopenLastMenu()
    {
        if (bFileMenuPush)
        {
            openFooterMenu(["File", ""]);
        }
        else if (bSearchMenuPush || bFileMenuOpen || goBgZm.Exists())
        {
            openFooterMenu(["Search", ""]);
        }
        else
        {
            HideOverlay();
        }
    }

    private void LeaveItemView()
    {
        if (!bCtrlGetItem || bCloseNonText)
        {
            destroyZmItem();
            return;
        }

        var cameFromTalk = bTalkingItemGet && !bFileMenuOpen;
        if (cameFromTalk)
        {
            PlaySE(AudioName.Cancel);
        }
        else
        {
            closeFooterMenu([bSearchMenuOpen ? "Search" : "File", SoundOn]);
        }

        ShowTalk($"SA_{strGetItemName}");
        OverRayDepth = OverlayBehindCloseUp;
        if (cameFromTalk && bTalkingFlg)
        {
            ResumeAutoMode();
        }
    }
}
