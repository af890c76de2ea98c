namespace Corvale.Game.Story;

// Getting an item: from a room, from a close-up, or from a row of a talk.
public abstract partial class StageBase
{
    /// <summary>The item view is showing an item that has just been got.</summary>
    public bool bCtrlGetItem { get; private set; }

    /// <summary>A talk row has handed over an item in this stage, so an item can be got with no menu open.</summary>
    public bool bTalkingItemGet { get; set; }

    /// <summary>When the item view closes, no examine talk follows and the last menu comes back.</summary>
    public bool bCloseNonText { get; set; }

    /// <summary>The next pick-up hides the room's part of that name.</summary>
    public bool bDeleteItemBg { get; set; }

    /// <summary>The next pick-up leaves the close-up's part of that name as it is.</summary>
    public bool bNonDeleteItemBgZm { get; set; }

    public string strGetItemName { get; set; } = "";

    public virtual void ctrlGetItem(string strTargetName)
    {
        if (vir_ctrlGetItem(strTargetName))
        {
            return;
        }

        if (!Item_GetCheck(strTargetName))
        {
            listStrGetItem.Add(strTargetName);
        }

        if (bSearchMenuOpen || bFileMenuOpen || bTalkingItemGet)
        {
            Receive(strTargetName);
        }
    }

    public void ctrlGetItemBg(string strItem)
    {
        if (!vir_ItemTapText(strItem))
        {
            bCloseNonText = MarkerOn(goBackground, strItem)?.bNonTalk ?? bCloseNonText;
            bDeleteItemBg = true;
            ctrlGetItem(strItem);
        }
    }

    public void ctrlGetItemZmBg(string strItem)
    {
        if (!vir_ItemTapText(strItem))
        {
            bCloseNonText |= MarkerOn(goBgZm, strItem)?.bNonTalk ?? false;
            goBgZm.OrNull()?.FindChild(strItem)?.Shown = false;
            ctrlGetItem(strItem);
        }
    }

    // The room takes taps while somebody stands in it. An item tapped then would count as found and never be held.
    public void TapItemInRoom(string item)
    {
        if (bSearchMenuOpen)
        {
            ctrlGetItemBg(item);
        }
    }

    public void TapItemInCloseUp(string item)
    {
        if (bFileMenuOpen)
        {
            ctrlGetItemZmBg(item);
        }
    }

    /// <param name="strTag">"IG_", "IGBG_" or "IGZMBG_", and the item.</param>
    public void TapItemGet(string strTag)
    {
        bTalkingItemGet = true;
        bTalkingFlg = false;
        var parts = strTag.Split('_', 2);
        Action<string> get = parts[0] switch
        {
            "IGBG" => ctrlGetItemBg,
            "IGZMBG" => ctrlGetItemZmBg,
            _ => ctrlGetItem,
        };
        get(parts[^1]);
        if (GC_GameManager.GC_StillManager.IsScrollStillShown)
        {
            GC_GameManager.GC_StillManager.closeScrollStill();
        }
    }

    /// <summary>Asked first about every pick-up; true if the script has dealt with it, and nothing is got.</summary>
    protected virtual bool vir_ctrlGetItem(string strTargetNam) => false;

    /// <summary>Asked about an item that lies in a room or close-up; true if it is to stay there.</summary>
    protected virtual bool vir_ItemTapText(string strTargetNam) => false;

    /// <summary>An item is about to be shown as got.</summary>
    protected virtual void vir_changeGetItemName(string strTarget) { }

    /// <summary>A row of the block with this tag has handed over its item.</summary>
    protected virtual void vir_TapItemGet(string strTargetTag) { }

    private static chkDestroyStartTalk? MarkerOn(Node? picture, string item) =>
        picture.OrNull()?.FindChild(item)?.TryGet<chkDestroyStartTalk>();

    private void Receive(string item)
    {
        PlaySE("get");
        strGetItemName = item;
        vir_changeGetItemName(item);
        if (GC_GameManager.bZmItemSelect)
        {
            CloseItemView();
        }

        DeselectItemSelected();
        bCtrlGetItem = true;
        PutMenusAway();
        if (!GC_GameManager.goOverRay.Shown)
        {
            OverRayDepth = OverlayInFront;
        }

        OpenItemView(item);

        // Its icon goes into the tray once the view is closed, and the icon's picture is parsed as it is placed.
        World.ReadAheadTemplate($"icon/{item}");
        World.ReadAhead(ItemManager.PictureFileOf(item));
        listStrItem.Add(item);
        strSelectItemName = item;
        TakeFromPicture(item);
    }

    // The menus' flags stay as they are: they decide what follows when the item view closes.
    private void PutMenusAway()
    {
        var game = GC_GameManager;
        game.goSearchMenu.Shown = game.goFileMenu.Shown = game.goMenuReset.Shown = false;
        game.goTalkCommon.Shown &= !bTalkingItemGet;
        game.goFooter.Shown = game.bFileMenuItem = true;
        game.bFileMenuChara = false;
        CloseSettingMenu();
        ctrlFooterGray(true);
    }

    private void TakeFromPicture(string item)
    {
        if (bDeleteItemBg)
        {
            goBackground.OrNull()?.FindChild(item)?.Shown = false;
        }

        if (!bNonDeleteItemBgZm)
        {
            goBgZm.OrNull()?.FindChild(item)?.Shown = false;
        }

        bDeleteItemBg = bNonDeleteItemBgZm = false;
    }
}
