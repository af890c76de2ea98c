namespace Corvale.Game.Story;

// The stage's side of the six-item popup.
public abstract partial class StageBase
{
    /// <summary>The six-item popup is open, so the talk takes no taps.</summary>
    public bool ItemSelectFlg { get; set; }

    public void OpenSelectGameItem()
    {
        ItemSelectFlg = true;
        TextNextTap(false);
        World.Spawn("Game/ItemSelect", GC_GameManager.goBottomObj_UI);
    }

    public void Call_SelectGameItem(int mItemNo)
    {
        ItemSelectFlg = false;
        vir_SelectGameItem(mItemNo);
        TextNextTap(true);
    }

    /// <summary>The player has chosen a slot from 1 to 6, or 0 for none.</summary>
    protected virtual void vir_SelectGameItem(int mItemNo) { }
}
