namespace Corvale.Game.Story;

// How a script uses, combines and carries items.
public abstract partial class StageBase
{
    protected const string Match = "item_match";
    protected const string LitMatch = "item_match2";

    private bool CanCombine => !bTalkingFlg && !bCtrlGetItem;

    /// <summary>Whether an earlier stage has left this item to the later ones.</summary>
    protected static bool IsCarried(string item) => PPManager.instance.GetInt(item, 0) == 1;

    /// <summary>Puts a carried item in the player's hands, and tells whether it was carried.</summary>
    protected bool HoldIfCarried(string item)
    {
        if (IsCarried(item))
        {
            listStrItem.Add(item);
        }

        return IsCarried(item);
    }

    /// <summary>If this stage is cleared, the item is carried on.</summary>
    protected void Carry(string item) => listStrGetItemSave.Add(item);

    /// <summary>If this stage is cleared, these are not carried on, unless <see cref="Carry"/> is called for them too.</summary>
    protected void LeaveBehind(params IEnumerable<string> items) => listStrNonGetItemSave.AddRange(items);

    protected bool Holds(string item) => listStrItem.Contains(item);

    /// <summary>
    /// The story has written on, or stamped, a held item, if the tag that a hook was given is this cue: from here on it is
    /// held as its changed look, in the same place on the tray. The next stages hold that look from their start.
    /// </summary>
    protected void RewriteAt(string tag, string cue, string item, string changed)
    {
        var place = listStrItem.IndexOf(item);
        if (tag != cue || place < 0)
        {
            return;
        }

        if (Item_SelectCheck(item))
        {
            DeselectItemSelected();
        }

        // Rows come only while the talk has the screen, so the tray is filled afresh before it is seen again.
        listStrItem[place] = changed;
    }

    protected bool HasFound(params string[] items) => items.All(Item_GetCheck);

    /// <summary>If the item is the selected one, uses it up and answers true.</summary>
    protected bool Spend(string item)
    {
        var isSelected = Item_SelectCheck(item);
        if (isSelected)
        {
            RemoveItemInSearchBar(item);
        }

        return isSelected;
    }

    /// <summary>For the combine button: whether one of the two is shown and the other selected.</summary>
    protected bool Combines(string one, string other) =>
        CanCombine && Item_GouseiCheck(Get_SelectItemTextureName, one, other, bOrdered: false);

    /// <summary>For the combine button: whether the item is shown with nothing selected.</summary>
    protected bool CombinesAlone(string item) => IsViewing(item) && strSelectItemName.Length == 0;

    /// <summary>For the combine button: whether the item is shown, whatever is selected.</summary>
    protected bool IsViewing(string item) => CanCombine && Get_SelectItemTextureName == item;

    /// <summary>
    /// For the combine button: makes the item, and answers true, if the one or two that it is made from are what is being
    /// combined. Recipes can be listed one after another, for none applies while the player is being handed something.
    /// </summary>
    /// <param name="silent">No examine talk follows.</param>
    protected bool Recipe(string item, string[] from, bool silent = false)
    {
        var applies = from is [var one, var other] ? Combines(one, other) : CombinesAlone(from[0]);
        if (applies)
        {
            Make(item, from, silent);
        }

        return applies;
    }

    /// <summary>The recipe by which a match is lit.</summary>
    protected void StrikeMatch()
    {
        if (Recipe(LitMatch, from: [Match], silent: true))
        {
            PlaySE("matti");
        }
    }

    /// <summary>Gives an item in place of those that it was made from, and closes an open close-up.</summary>
    /// <param name="silent">No examine talk follows.</param>
    protected void Make(string item, string[] from, bool silent = false)
    {
        Array.ForEach(from, RemoveItemInSearchBar);
        if (goBgZm.Exists())
        {
            resetBgZm();
        }

        ctrlGetItem(item);
        bCloseNonText |= silent;
    }
}
