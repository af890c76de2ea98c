namespace Corvale.Game.Story;

// What the player holds and whom she knows, and the icons that show them.
public abstract partial class StageBase
{
    public const string ItemPrefix = "item_";

    private string[,] ItemHave = new string[0, 0];

    /// <summary>The items held, in the order of their icons.</summary>
    public List<string> listStrItem { get; } = [];

    /// <summary>Every item picked up in this stage, held still or not.</summary>
    public List<string> listStrGetItem { get; } = [];

    public List<string> listStrChara { get; } = [];

    /// <summary>The name of the selected icon's object, or "".</summary>
    public string strSelectItemName { get; set; } = "";

    public Node? goSelectItem { get; private set; }

    private IEnumerable<Node> Icons => GC_GameManager.goFileMenu.Children.Where(child => child.TryGet<FileIcon>() is not null);

    public void setItemHaveData()
    {
        if (CSVMethod._GetIndex_Row(ItemHave, ItemManager.PlayingStage, 0) is >= 0 and var row)
        {
            var cells = Enumerable.Range(1, ItemHave.GetLength(1) - 1).Select(column => ItemHave[row, column]);
            listStrItem.AddRange(cells.TakeWhile(cell => cell.Length > 0).Select(DeliveryStamp.Held));
        }
    }

    public void setCharaHaveData() => listStrChara.AddRange(GC_ItemManager.KnownCharacters);

    public void setFileItem() => ShowTab(characters: false);

    public void setFileChara() => ShowTab(characters: true);

    public void setFileItemBtn()
    {
        PlaySE(AudioName.Button);
        setFileItem();
    }

    public void setFileCharaBtn()
    {
        PlaySE(AudioName.Button);
        setFileChara();
    }

    public void setItemBox() => FillTray(listStrItem);

    public void setCharaBox() => FillTray(listStrChara);

    public void setItem(string strName, int iPosition) =>
        World.Spawn($"icon/{strName}", GC_GameManager.goFileMenu).Position = ItemManager.v3ArrIconPositions[iPosition];

    /// <summary>A tap on an icon: the first selects it, and a second shows it in the item view.</summary>
    public void selectItem(string strIconName)
    {
        if (GC_GameManager.goFileMenu.FindChild(strIconName) is not { } icon)
        {
            return;
        }

        var isSecondTap = GC_GameManager.bItemSelect && strIconName == strSelectItemName;
        DeselectItemSelected();
        goSelectItem = icon;
        if (isSecondTap)
        {
            LookAt(strIconName);
            return;
        }

        icon.Child("select").Shown = GC_GameManager.bItemSelect = true;
        strSelectItemName = strIconName;
        PlaySE(AudioName.Button);
    }

    public void DeselectItemSelected()
    {
        GC_GameManager.bItemSelect = false;
        strSelectItemName = "";
        goSelectItem.OrNull()?.Child("select").Shown = false;
    }

    /// <summary>Uses up the selected item.</summary>
    public void useItemAfterDestroy()
    {
        RemoveItemInSearchBar(WithoutCopySuffix(strSelectItemName));
        DeselectItemSelected();
    }

    /// <summary>Takes an item out of the player's hands, and its icon off the tray.</summary>
    public void RemoveItemInSearchBar(string strItem)
    {
        if (Item_SelectCheck(strItem))
        {
            DeselectItemSelected();
        }

        listStrItem.Remove(strItem);
        GC_GameManager.goFileMenu.FindChild(strItem + Template.CopySuffix)?.Destroy();
    }

    /// <summary>Whether the item has ever been picked up in this stage.</summary>
    public bool Item_GetCheck(string strItem) => listStrGetItem.Contains(strItem);

    public bool Item_SelectCheck(string strItem) => strSelectItemName == strItem + Template.CopySuffix;

    private void ShowTab(bool characters)
    {
        if (GC_GameManager.bZmItemSelect)
        {
            destroyZmItem();
        }

        DeselectItemSelected();
        GC_GameManager.goFileMenu.Child("fileBar/item/on").Shown = GC_GameManager.bFileMenuItem = !characters;
        GC_GameManager.goFileMenu.Child("fileBar/chara/on").Shown = GC_GameManager.bFileMenuChara = characters;
        FillTray(characters ? listStrChara : listStrItem);

        // The other tab is a tap away, and an icon's picture is parsed when it is first placed.
        foreach (var name in InTray(characters ? listStrItem : listStrChara))
        {
            World.ReadAhead(ItemManager.PictureFileOf(name));
        }
    }

    private void FillTray(List<string> names)
    {
        foreach (var icon in Icons)
        {
            icon.Destroy();
        }

        foreach (var (position, name) in InTray(names).Index())
        {
            setItem(name, position);
        }
    }

    private static IEnumerable<string> InTray(List<string> names) => names.Take(ItemManager.v3ArrIconPositions.Length);
}
